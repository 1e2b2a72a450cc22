// Limits the native heap first, then returns Run's result as the exit code.
Kestmoor.Host.NativeHeap.Limit();
return Kestmoor.Desktop.DesktopApp.Run(args);
