using Kestmoor.Desktop;

return DesktopApp.Run(args, stage =>
{
    stage.Scenes.Add("Title", root => stage.Bundles.Find<Node>("prefab_p/title")!.Clone(root));
    stage.Scenes.Load("Title");
});
