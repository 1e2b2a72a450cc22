namespace Kestmoor.Game;

/// <summary>Posts records to the analytics server, which the program starts on this machine unless told of another.</summary>
public static class LogPush
{
    private const string gameName = "Kestmoor";
    private const int RetryStepMills = 5000;
    private const int WaitSeconds = 10;

    public enum LogType
    {
        Online,
        CreateAccount,
        CreateRole,
        AdWatch,
        Charge,
        StoreBuy,
        GamePlay,
        PlayerLevel,
    }

    private static string origin => GameHost.Settings.AnalyticsEndpoint;

    /// <summary>Posts a record, and tries again after a longer pause each time until that succeeds.</summary>
    /// <param name="dataCall">Fills in who and what, anew for each attempt.</param>
    public static void NewLog(LogType logType, Action<LogBean>? dataCall = null, int failedTime = 0)
    {
        // Only a host that starts no receiver, as a test may, leaves the setting empty.
        if (origin != "")
            UIManager.instance.Run(PostRequest("log/push", form => form["log"] = Describe(logType, dataCall), null, Retry));

        void Retry(string error)
        {
            var pause = failedTime * RetryStepMills;
            EngineLog.Error($"send failed will retry in  {pause}ms,err:{error}");
            UIManager.NewTask(pause, () => NewLog(logType, dataCall, failedTime + 1));
        }
    }

    /// <summary>A routine that posts a form to a path of the analytics server.</summary>
    /// <param name="needLoading">Covers the screen until the answer or the error is in.</param>
    public static IEnumerator PostRequest(
        string url,
        Action<Dictionary<string, string>> dataField,
        Action<string>? returnCall,
        Action<string>? errorCall,
        bool needLoading = false)
    {
        var mask = needLoading ? TipsManager.GetInstance().Loading("请求数据中...", WaitSeconds) : null;
        return UtilsExtend.PostRequest($"http://{origin}/{url}", dataField, Unmasked(returnCall), Unmasked(errorCall));

        Action<string> Unmasked(Action<string>? call) => text =>
        {
            mask?.EndMask();
            call?.Invoke(text);
        };
    }

    // The server takes lower-case ASCII only.
    private static string Describe(LogType logType, Action<LogBean>? dataCall)
    {
        var device = Stage.Current.Platform.Device;
        var record = new LogBean { GameName = gameName, Type = logType.ToString(), Device = device.Id, DeviceName = device.Name };
        dataCall?.Invoke(record);
        return string.Concat(record.ToJson().Select(letter => letter <= '~' ? $"{letter}" : $"\\u{(int)letter:x4}"))
            .ToLowerInvariant();
    }

    /// <summary>One record. Its fields are posted in this order.</summary>
    public sealed class LogBean
    {
        public string? GameName;
        public string? Type;
        public long TimeSec;

        /// <summary>The account, or its channel.</summary>
        public string? SdkName;

        public string? Device;
        public string? DeviceName;
        public string? Message;
        public int RoleLevel;
    }
}
