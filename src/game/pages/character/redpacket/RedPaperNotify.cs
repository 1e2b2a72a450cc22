using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The red packets that others sent: kept across restarts until opened, counted on a button, and shown falling down the
/// screen. One tap opens them all; they are forgotten only once the server has answered.
/// </summary>
public sealed class RedPaperNotify : ScriptComponent
{
    /// <summary>The preference of the waiting packets.</summary>
    public const string key = "历史红包";

    private const int MostFalling = 250, FallGapMills = 100;
    private const float FallEnd = -200;

    private readonly Dictionary<long, int> hongBaoHistory = [];
    private readonly Queue<Node> redPool = [];
    private Node paperTemplate = null!;
    private Label countText = null!;
    private Node btn = null!;
    private bool activated;

    /// <summary>One waiting packet: its uid and its diamonds.</summary>
    public readonly record struct RedData(long uid, int cnt);

    /// <summary>Whether packets fall when they arrive.</summary>
    public static bool flyRed { get; set; } = true;

    /// <summary>Writes the waiting packets to the preference, "uid#count" joined by commas.</summary>
    public void StoreMap() => PlayerCache.StorePref(key, string.Join(",", hongBaoHistory.Select(packet =>
        string.Format(CultureInfo.InvariantCulture, "{0}#{1}", packet.Key, packet.Value))));

    /// <summary>Lets one packet fall from the top of the screen.</summary>
    public void FlyRedPaper()
    {
        if (!redPool.TryDequeue(out var paper))
            paper = paperTemplate.Clone(Node);
        var size = Stage.Screen.Size;
        paper.Active = true;
        paper.Offset = new Vector2(UtilsExtend.RandomRange(0, (int)size.X), size.Y);
        paper.MoveTo(new Vector2(paper.Offset.X, FallEnd), 1 + UtilsExtend.RandomRange(0, 2)).OnComplete(() =>
        {
            paper.Active = false;
            redPool.Enqueue(paper);
        });
    }

    /// <summary>Reads "uid#count" entries: one whose uid is no number is left out; a count that is no number reads 0.</summary>
    /// <remarks>
    /// An entry whose uid is no number is dropped rather than read as uid 0: no packet has that uid, so its count would stand
    /// on the button for diamonds that no one can open.
    /// </remarks>
    public static Dictionary<long, int> Parse(string stored)
    {
        var packets = new Dictionary<long, int>();
        foreach (var entry in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split('#');
            if (fields.Length < 2 || !long.TryParse(fields[0], CultureInfo.InvariantCulture, out var uid))
                continue;
            packets[uid] = int.TryParse(fields[1], CultureInfo.InvariantCulture, out var count) ? count : 0;
        }

        return packets;
    }

    protected override void OnCreate()
    {
        foreach (var (uid, count) in Parse(PlayerCache.RestorePref<string>(key) ?? ""))
            hongBaoHistory[uid] = count;
        paperTemplate = this.CFind("Paper");
        paperTemplate.Active = false;
        btn = this.CFind("btn");
        countText = this.Find<Label>("btn/Text");
    }

    protected override void OnShow()
    {
        if (activated)
            return;
        activated = true;
        ShowButton();
        btn.Btn(Take);
        LogicService.Net.RegistFunc<HongBaoNotify>(MsgId.HongBaoNotify, OnPacket);
    }

    private void ShowButton()
    {
        btn.Active = hongBaoHistory.Count > 0;
        countText.Text = hongBaoHistory.Values.Sum(count => (long)count).ToString(CultureInfo.InvariantCulture);
    }

    // A packet without diamonds is no packet: a malformed push must not put one on the screen.
    private void OnPacket(HongBaoNotify packet)
    {
        if (packet.Count <= 0 || !hongBaoHistory.TryAdd(packet.Uid, packet.Count))
            return;
        StoreMap();
        ShowButton();
        if (!flyRed)
            return;
        for (var i = 0; i < Math.Min(packet.Count, MostFalling); i++)
        {
            UIManager.NewTask(i * FallGapMills, () =>
            {
                if (flyRed)
                    FlyRedPaper();
            });
        }
    }

    // Packets that arrive meanwhile stay, and so does all of it if the server refuses or the connection is lost.
    private void Take()
    {
        var sent = hongBaoHistory.Keys.ToList();
        LogicService.Net.SendAndListen<ReqTakeRedPaper, ResTakeRedPaper>(MsgId.TakeRedPaper, req => req.Uid = sent, reply =>
        {
            sent.ForEach(uid => hongBaoHistory.Remove(uid));
            StoreMap();
            if (reply.List.Count > 0)
                TipsManager.GetInstance().ItemShowWindows(reply.List, "恭喜开启红包获得");
            ShowButton();
        });
    }
}
