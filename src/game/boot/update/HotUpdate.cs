using Kestmoor.Game;

namespace ScriptBridge;

/// <summary>The update screen: it runs the update, asks what to do about each failure, and then loads the game scene.</summary>
public sealed class HotUpdate : ScriptComponent
{
    private const int GameScene = 1;
    private const long Kilo = 1024;
    private const long Mega = Kilo * Kilo;

    private Label? speedText;
    private AssetBundleUpdate assetBundleUpdate = null!;
    private Image progressImage = null!;
    private Node dialog = null!;
    private Label message = null!;
    private string networkMessage = "";
    private Node? quitQuestion;
    private bool tryContinue;
    private bool end;

    /// <summary>Returns the speed label's text for a rate in bytes a second.</summary>
    public static string Convert(long value)
    {
        var (number, unit) = value switch
        {
            < Kilo => (value, "b/s"),
            < Mega => (value / Kilo, "k/s"),
            _ => (value / Mega, "m/s"),
        };
        var (received, size) = (AssetBundleUpdate.downloadSize, AssetBundleUpdate.curDataSize);
        return size == 0
            ? $"解压中... (不消耗流量)速率:{number}{unit}"
            : $"下载速度 ({received.NumShow()}/{size.NumShow()} )  {number} {unit}";
    }

    // The manifests are asked for together as soon as the screen is made, rather than one after the other when the update
    // needs them, so that they come while its pictures are first drawn.
    protected override void OnCreate()
    {
        assetBundleUpdate = new AssetBundleUpdate(Const.updateUrl, GameHost.Settings.PackageFolder);
        assetBundleUpdate.ReadManifestsAhead();
    }

    protected override void OnDestroy() => assetBundleUpdate.ForgetReadAhead();

    protected override void OnFirstFrame()
    {
        progressImage = Node.Find<Image>("pgsDownloader/val");
        progressImage.FillAmount = 0;

        // Not through Extend.Btn, whose sound lies in a bundle that is not loaded yet.
        var ok = Node.Find<Button>("Dialog/btnOk");
        dialog = ok.Node.Parent!;
        ok.Clicked = null;
        ok.Clicked += () => (tryContinue, dialog.Active) = (true, false);
        dialog.Find<Button>("btnCancel").Clicked += Stage.Quit;
        message = dialog.Find<Label>("frame/msg");
        networkMessage = message.Text;

        var quit = Node.Find<Button>("QuitDialog/btnQuit");
        quitQuestion = quit.Node.Parent!;
        quit.Clicked += Stage.Quit;
        quitQuestion.Find<Button>("btnStay").Clicked += () => quitQuestion.Active = false;

        Run(RunUpdate());
        Run(Speed());
    }

    protected override void OnUpdate()
    {
        if (Stage.Keyboard.IsBackDown && quitQuestion is not null)
            quitQuestion.Active = true;
    }

    private IEnumerator RunUpdate()
    {
        var count = Node.Find<Label>("pgsDownloader/txtProgress");
        return assetBundleUpdate.Start(ShowProgress, Finish, ShowError);

        void ShowProgress(LoadingItem progress)
        {
            progressImage.FillAmount = (progress.Index + 1f) / progress.Length;
            count.Text = $"{progress.Index + 1}/{progress.Length}";
        }
    }

    private IEnumerator Speed()
    {
        while (!end)
        {
            speedText ??= Node.Find<Label>("pgsDownloader/txtSpeed");
            if (AssetBundleUpdate.downloadSpeed != 0)
                (speedText.Node.Active, speedText.Text) = (true, Convert(AssetBundleUpdate.downloadSpeed));
            yield return null;
        }
    }

    private void Finish()
    {
        end = true;
        Stage.Scenes.Load(GameScene);
    }

    private void ShowError(string error)
    {
        EngineLog.Info(error);
        // A retry cannot mend what is wrong on this machine, so the dialog says what the player has to see to, and where.
        message.Text = Stage.BundleCache.WriteFailure is { } local ? LocalFault(local) : networkMessage;
        (tryContinue, dialog.Active) = (false, true);
        assetBundleUpdate.TryContinue = () => tryContinue;
    }

    private static string LocalFault(CacheWriteFailure failure) => failure.Fault switch
    {
        CacheFault.Full => $"磁盘已满，游戏资源存不进：\n{failure.Where}\n请腾出空间后重试。",
        CacheFault.Blocked => $"游戏资源存不进，这里被同名的文件或文件夹占着：\n{failure.Where}\n请移走它后重试。",
        _ => $"没有权限把游戏资源存进：\n{failure.Where}\n请检查这个文件夹的权限后重试。",
    };
}
