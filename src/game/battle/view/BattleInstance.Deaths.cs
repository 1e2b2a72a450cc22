namespace Kestmoor.Game;

// Deaths, and the experience and the loot that come with them.
public sealed partial class BattleInstance
{
    private const int RevivalSeconds = 20;
    private const float DropScatter = 0.4f;

    /// <summary>Writes the find into the chat's system lines. Returns false for what shows no more than that.</summary>
    private static bool AnnounceDrop(LogicSer.Item item)
    {
        if (item.ItemId == ServerData.gameExpId)
        {
            ChatPage.AddSystemMsg($"<color=#58FF00>经验增加 {item.Count} </color>");
            return false;
        }

        if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is not { } row)
            return false;
        var count = item.Count >= 2 ? $" * {item.Count}" : "";
        ChatPage.AddSystemMsg($"<color={Extend.StarColorText(item.StarRank)}>{row.Name}{count}  被发现</color>");
        return true;
    }

    private void BattleRoleDead(List<BattleRoleDead> deaths)
    {
        foreach (var death in deaths)
        {
            if (death is { ExpShare: > 0, ShareGroupId: 0 })
                ServerData.AddExp(death.ExpShare);
            var ours = death.Belong == ServerData.GetRoleUid() && death.ItemList.Count > 0;
            if (ours)
            {
                ServerData.ReadItemChange(death.ItemList);
                // Loot comes with the fight rather than with the bag's own push, which is what tells the bag page.
                EventManager.Invoke(EventManager.EType.ItemChangeChange);
            }

            if (death.RoleUid == ServerData.GetRoleUid())
                AwaitRevival();
            var role = FindRoleInMap(death.RoleUid);
            if (ours)
                DropFunc(death.ItemList, role?.Node.Position ?? default, FindRoleInMap(death.Belong));
            role?.Dead(death.LeaveMap, clearMap: false);
        }
    }

    private void AwaitRevival()
    {
        // A dead role walks nowhere: the server would refuse each step that is left of its path.
        StopWalking();
        roleBarNode.Show(RevivalSeconds, null, "复活中...");
        EventManager.Invoke(OwnDeathEvent);
    }

    private void DropFunc(List<LogicSer.Item> items, Vector2 start, Role? target)
    {
        // The map is flat: without an owner a drop ends where it began.
        var goal = target?.Node.Position ?? start;
        var spot = start;
        foreach (var item in items)
        {
            if (OptionPage.dropTextEffect && !AnnounceDrop(item))
                continue;
            var flies = !mute && OptionPage.dropEffect && item.ItemId != ServerData.gameExpId;
            if (!flies || ResourcesLoader.LoadItemImg(item.ItemId) is not { } icon)
                continue;
            spot += (new Vector2(Stage.Random.NextSingle(), Stage.Random.NextSingle()) * 2 - Vector2.One) * DropScatter;
            var drop = getFlyImg();
            drop.Play(icon, spot, goal).OnComplete(() => putInFlyPool(drop));
        }
    }
}
