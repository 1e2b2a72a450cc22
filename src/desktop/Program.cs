return Kestmoor.Desktop.DesktopApp.Run(args);
