/*
 * Lists one cell for each technology group and raises a group's level on request. OnCreate indexes
 * the table and draws the cells in group order; each cell's button carries the row and level it
 * was drawn with into Upgrade. After the server's reply, Upgrade stores the new level in the
 * role's map and redraws that one cell, which also binds its button to the new level.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The mining technologies: each group's level, what the level gives, and the cost of the next.</summary>
public sealed class MineTechPage : ScriptComponent
{
    private Node slotContent = null!;
    private Dictionary<int, Dictionary<int, Wakuangkeji>> keJiLevelMap = [];

    private static Dictionary<int, int> Levels => ServerData.roleInfo.CommonData.MinTechMap;

    /// <summary>Draws a technology's cell at a level, with the row that it shows.</summary>
    public void FlashMineTechSlot(Node cell, Wakuangkeji row, int level)
    {
        cell.Find<Label>("Lv/Text").Text = level.ToString(CultureInfo.InvariantCulture);
        // No row for the next level means the highest is reached, and the cost is hidden.
        var next = keJiLevelMap.Row(row.Group, level + 1);
        var need = Utils.Find(cell, "Need");
        need.Active = next is not null;
        if (next?.Need.ToItemBean() is { } cost)
        {
            need.Get<Image>()!.Sprite = ResourcesLoader.LoadItemImg(cost.ItemId);
            need.Find<Label>("Count").Text = cost.Count.ToString(CultureInfo.InvariantCulture);
        }

        cell.Find<Label>("Name").Text = row.Name;
        var lines = string.Join("\n", row.Shuxing.Select(MineTech.EffectLine).Where(line => line != ""));
        // At level 0 the row passed in is that of level 1, so its effects are shown in red as what
        // unlocking would give.
        cell.Find<Label>("Attribute").Text = level == 0 ? $"解锁获得:\n{lines}".ColorText("red") : lines;
        Utils.Find(cell, "Button").Btn(() => Upgrade(cell, row, level));
    }

    protected override void OnCreate()
    {
        keJiLevelMap = MineTech.Index();
        slotContent = this.CFind("Scroll/Viewport/Content");
        this.CFind("close").Btn(() => Node.Active = false);
        var index = 0;
        foreach (var group in keJiLevelMap.Keys.Order())
        {
            // A group missing from the role's map counts as level 0.
            var level = Levels.GetValueOrDefault(group);
            // Level 0 borrows the row of level 1 for its name and effects, while the cell still
            // shows 0.
            if (keJiLevelMap.Row(group, Math.Max(level, 1)) is { } row)
            {
                index = slotContent.ReloadViewListWithOldChild(index, cell =>
                {
                    cell.Name = $"tech{group}";
                    FlashMineTechSlot(cell, row, level);
                });
            }
        }
    }

    private void Upgrade(Node cell, Wakuangkeji row, int level)
    {
        // From level 0 this finds the row of level 1, the same one on show; from level 3 it finds
        // that of level 4.
        if (keJiLevelMap.Row(row.Group, level + 1) is not { } next)
        {
            "已达科技最大等级了".Fly();
            return;
        }

        // Each unmet requirement becomes a line naming the other technology and the level it must
        // reach; a single one stops the upgrade.
        var missing = MiningTechnology.Missing(row, Levels)
            .ConvertAll(needed => $"需求{keJiLevelMap.Row(needed.Group, needed.Level)?.Name}达到{needed.Level}级");

        if (missing.Count > 0)
        {
            string.Join("\n", missing).Fly();
            return;
        }

        ("确定升级" + row.Name + "吗").Confirm(() => LogicService.Net.SendAndListen<ReqLevelUpMineTech, ResLevelUpMineTech>(
            MsgId.LevelUpMineTech, req => req.GId = row.Group, _ =>
            {
                Levels[row.Group] = level + 1;
                // Passing the next row and level keeps the cell and its button in step with the
                // map; the old button would ask for the same level again.
                FlashMineTechSlot(cell, next, level + 1);
            }));
    }
}
