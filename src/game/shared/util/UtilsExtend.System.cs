using System.Net.NetworkInformation;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    private static readonly TimeSpan postTimeout = TimeSpan.FromSeconds(10);

    /// <summary>A routine that posts a form and hands on either the answer's text or the error, which is also logged.</summary>
    /// <param name="dataField">Adds the fields.</param>
    public static IEnumerator PostRequest(
        string url,
        Action<Dictionary<string, string>> dataField,
        Action<string>? returnCall = null,
        Action<string>? errorCall = null)
    {
        var form = new Dictionary<string, string>();
        dataField(form);
        using var request = WebRequest.PostForm(url, form, postTimeout);
        yield return request;
        if (request.Error is { } error)
        {
            errorCall?.Invoke(error);
            Log.Error(error);
        }
        else
        {
            returnCall?.Invoke(request.Text);
        }
    }

    /// <summary>Shows the message as one of the game's toasts, since a desktop has none of its own.</summary>
    /// <param name="isLong">Has no effect.</param>
    public static void ShowToast(string toastMsg, bool isLong = false) => toastMsg.Fly(Color.White);

    /// <summary>Returns the first free port from 50000 to 59999, or -1.</summary>
    public static int GetFirstAvailablePort() => Enumerable.Range(50_000, 10_000).Except(PortIsUsed()).FirstOrDefault(-1);

    public static bool PortIsAvailable(int port) => !PortIsUsed().Contains(port);

    /// <summary>Lists the local ports of this machine's TCP listeners, UDP listeners and TCP connections.</summary>
    public static List<int> PortIsUsed()
    {
        var network = IPGlobalProperties.GetIPGlobalProperties();
        return
        [
            .. network.GetActiveTcpListeners().Select(listener => listener.Port),
            .. network.GetActiveUdpListeners().Select(listener => listener.Port),
            .. network.GetActiveTcpConnections().Select(connection => connection.LocalEndPoint.Port),
        ];
    }

    /// <summary>Runs the action that is meant for a player's device, never the other.</summary>
    public static void SwitchPlatformFunction(Action? mobile, Action? editor) => mobile?.Invoke();
}
