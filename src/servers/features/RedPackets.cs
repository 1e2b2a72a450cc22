namespace Kestmoor.Servers;

/// <summary>
/// Red packets of diamonds, sent to everyone online and shared by the first who open them. The sender pays at once; a packet
/// that no one opens is kept, so that it can still be opened after the receiver's restart.
/// </summary>
public sealed class RedPackets : Feature
{
    /// <summary>The diamonds of one unit of a packet.</summary>
    public const int UnitPrice = 100;

    /// <summary>How many players share one packet.</summary>
    public const int Shares = 10;

    [Handler]
    public ResSendRedPaper Send(Player player, ReqSendRedPaper request)
    {
        Refusal.Unless(request.Count is 1 or 10 or 100 or 1000, "数量无效");
        var diamonds = checked(request.Count * UnitPrice);
        player.Pay(Goods.Diamonds(diamonds));

        var packet = new Packet { Uid = World.NextUid(), Sender = player.Uid, Left = diamonds, SharesLeft = Shares };
        World.Shared<Packets>().Waiting.Add(packet);
        var notice = new HongBaoNotify { Uid = packet.Uid, SendRoleName = player.Name, Msg = "恭喜发财", Count = diamonds };
        foreach (var other in World.Players.Online.Where(other => other != player))
            other.Push(notice);
        World.Broadcast(new GameLineNoticeNotify { Msg = $"{player.Name}发出了{diamonds}钻石的红包，快去抢吧！" });
        return new();
    }

    /// <summary>Opens the packets named. Those already opened by this role, its own and the spent ones give nothing.</summary>
    [Handler]
    public ResTakeRedPaper Take(Player player, ReqTakeRedPaper request)
    {
        var waiting = World.Shared<Packets>().Waiting;
        var gained = 0L;
        foreach (var packet in request.Uid.Distinct().Select(uid => waiting.Find(packet => packet.Uid == uid)))
        {
            if (packet is null || packet.Sender == player.Uid || packet.Takers.Contains(player.Uid))
                continue;
            var share = packet.SharesLeft == 1 ? packet.Left : packet.Left / packet.SharesLeft;
            packet.Takers.Add(player.Uid);
            (packet.Left, packet.SharesLeft) = (packet.Left - share, packet.SharesLeft - 1);
            gained += share;
            if (packet.SharesLeft == 0)
                waiting.Remove(packet);
        }

        // An answer without items still tells the client that it may forget the packets.
        var items = gained > 0 ? player.Bag.Add(Goods.Diamonds(gained)) : new List<LogicSer.Item>();
        player.PushChanges(items);
        return new() { List = items };
    }

    public sealed class Packet
    {
        public long Uid, Sender, Left;
        public int SharesLeft;
        public List<long> Takers = [];
    }

    private sealed class Packets
    {
        public List<Packet> Waiting = [];
    }
}
