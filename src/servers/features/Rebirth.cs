namespace Kestmoor.Servers;

/// <summary>The two ladders of a job: rebirths, which trade levels for points, and the job steps that they open.</summary>
public sealed class Rebirth : Feature
{
    [Handler]
    public ResRebirth Advance(Player player, ReqRebirth request)
    {
        if (request.Zhuanzhi)
            TransferJob(player.Info);
        else
            BeReborn(player);
        return new();

        void TransferJob(AccountInfo info)
        {
            Refusal.Unless(info.JobLevel < info.RebornLevel, "需要先转生方可继续转职");
            Refusal.Unless(RebirthSteps.Step(info.Job, info.JobLevel + 1) is not null, "已经是最高转职");
            player.Pay(Costs(Rows.JobStep(info.Job, info.JobLevel).ZhuanzhiItem));
            info.JobLevel++;
            player.Raise(new LooksChanged());
        }
    }

    private static void BeReborn(Player player)
    {
        var info = player.Info;
        // The last step's row grants the last rebirth too; past it there is no row, and no rebirth.
        var row = RebirthSteps.Step(info.Job, info.RebornLevel);
        Refusal.Unless(row is not null, "无法转生");
        Refusal.Unless(info.Level >= row.LevelNeed, "需求等级不足");
        player.Pay(Costs(row.TransferItem));
        // The experience stays, as the client keeps it too.
        info.Level = row.ReLevel;
        info.CommonData.AttributePoint += row.Need;
        info.RebornLevel++;
        Achievements.Reach(player, Achievements.RebirthGroup, info.RebornLevel);
    }

    private static List<Goods> Costs(IEnumerable<string> cells) => Goods.Parse(cells.Where(cell => cell.Length > 0));
}
