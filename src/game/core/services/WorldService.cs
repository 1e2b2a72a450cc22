namespace Kestmoor.Game;

/// <summary>Owns the connection of the world battle, which only carries pushes. It never reconnects by itself.</summary>
public sealed class WorldService : ScriptComponent
{
    /// <summary>The world battle's broadcast lines.</summary>
    public static readonly Queue<string> lineMsg = new();

    /// <summary>The server of the last <see cref="StartNet"/>.</summary>
    public static string addr = "";

    /// <inheritdoc cref="addr"/>
    public static int port;

    private SocketTcp? net;

    public static WorldService instance { get; private set; } = null!;

    /// <summary>Null until the connection has been started.</summary>
    public USocket? Net => net;

    public static WorldService GetInstance() => instance;

    /// <summary>
    /// Connects and runs <paramref name="connected"/>, unless the connection is open. The pushes are registered once the
    /// first connection is up.
    /// </summary>
    public void StartNet(string addr, int port, Action? connected)
    {
        (WorldService.addr, WorldService.port) = (addr, port);
        if (net is null)
        {
            net = SocketTcp.NewInstance(addr, port, Node, () =>
            {
                connected?.Invoke();
                RegistNotify();
            });
        }
        else
        {
            net.ChangeAddrPort(addr, port);
            net.Reconnect(connected);
        }
    }

    public void RegistNotify()
    {
        if (net is null)
            return;
        net.RegistFunc<GameLineNoticeNotify>(MsgId.GameLineNoticeNotify, push => LogicService.OnBroadcast(push, lineMsg));
        net.RegistFunc<BeingKilledNotify>(MsgId.BeingKilledNotify, OnKilled);
        net.RegistFunc<KilledPersonNotify>(MsgId.KilledPersonNotify, OnKill);
        net.RegistFunc<NewMailNotify>(MsgId.NewMailNotify, LogicService.OnNewMail);
    }

    protected override void OnCreate() => instance = this;

    // The names of the other players are theirs to choose, and so are shown as they are, never as markup.
    private static void OnKilled(BeingKilledNotify push)
    {
        var killer = RichText.Escape(push.Killer ?? "");
        ServerData.roleInfo.Equip.Clear();
        if (push.ItemList.Count > 0)
        {
            ServerData.ReadItemChange(push.ItemList);
            // The window leaves out removals.
            push.ItemList.ForEach(item => item.ChangeType = ChangeType.Add);
            TipsManager.GetInstance().ItemShowWindows(push.ItemList, $"您被{killer}击杀，慌乱中遗失了以下道具");
        }

        ChatPage.AddSystemMsg($"<color=magenta>您被{killer}击杀了</color>");
    }

    private static void OnKill(KilledPersonNotify push)
    {
        ServerData.ReadItemChange(push.ItemList);
        TipsManager.GetInstance().ItemShowWindows(push.ItemList, $"您击杀{RichText.Escape(push.DeadRole ?? "")}斩获装备");
    }
}
