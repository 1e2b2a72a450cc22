namespace Kestmoor.Game;

/// <summary>The first-kill book of the monsters that the server rewards the first hunters of.</summary>
public sealed class TuJian : FirstRecordBook<TujianShow>
{
    protected override ServerFirstType Kind => ServerFirstType.KillMon;

    protected override string DetailNode => "KillMapData";

    protected override string NothingToTake => "没有可以领取的首杀";

    protected override int IdOf(TujianShow row) => row.MonName;

    protected override List<string> RewardOf(TujianShow row) => row.RewardItem;

    protected override void Fill(RecordBean cell, ResServerFirstData data, TujianShow row) => cell.ShowMonKill(data, row);
}

/// <summary>The first-drop records of the items that the server rewards the first finders of.</summary>
public sealed class ItemDropRecordPage : FirstRecordBook<ShouDiao>
{
    protected override ServerFirstType Kind => ServerFirstType.DropItem;

    protected override string DetailNode => "DropMap";

    protected override string NothingToTake => "没有可以领取的首掉";

    protected override int IdOf(ShouDiao row) => row.Item;

    protected override List<string> RewardOf(ShouDiao row) => row.RewardItem;

    protected override void Fill(RecordBean cell, ResServerFirstData data, ShouDiao row) => cell.ShowItemDrop(data, row);
}
