using Kestmoor.Desktop;
using Kestmoor.Gallery;

// The smoke test follows what happens in the real window through these lines.
EngineLog.Written += (level, message) => Console.WriteLine($"{level}: {message}");
if (args is ["credentials", var dataDir])
    return CredentialSession.Run(dataDir, Console.In);
return DesktopApp.Run(args, stage => GalleryPage.Open(stage, DesktopApp.PackageFolder));
