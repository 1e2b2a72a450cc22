Kestmoor.Desktop.NativeHeap.Limit();
return Kestmoor.Desktop.DesktopApp.Run(args);
