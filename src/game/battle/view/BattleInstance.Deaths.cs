namespace Kestmoor.Game;

// Deaths, and the experience and the loot that come with them.
public sealed partial class BattleInstance
{
    private const int RevivalSeconds = 20;
    private const float DropScatter = 0.4f;

    private static void AnnounceDrop(LogicSer.Item item)
    {
        if (item.ItemId == ServerData.gameExpId)
        {
            ChatPage.AddSystemMsg($"<color=#58FF00>经验增加 {item.Count} </color>");
        }
        else if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is { } row)
        {
            var count = item.Count >= 2 ? $" * {item.Count}" : "";
            ChatPage.AddSystemMsg($"<color={Extend.StarColorText(item.StarRank)}>{row.Name}{count}  被发现</color>");
        }
    }

    private void BattleRoleDead(List<BattleRoleDead> deaths)
    {
        foreach (var death in deaths)
        {
            var role = FindRoleInMap(death.RoleUid);
            if (death is { ExpShare: > 0, ShareGroupId: 0 })
                ServerData.AddExp(death.ExpShare);
            if (death.Belong == ServerData.GetRoleUid() && death.ItemList.Count > 0)
                TakeLoot(death.ItemList, role);
            if (death.RoleUid == ServerData.GetRoleUid())
                AwaitRevival();
            role?.Dead(death.LeaveMap, clearMap: false);
        }
    }

    private void AwaitRevival()
    {
        StopWalking();
        roleBarNode.Show(RevivalSeconds, null, "复活中...");
        EventManager.Invoke(OwnDeathEvent);
    }

    private void TakeLoot(List<LogicSer.Item> items, Role? from)
    {
        if (OptionPage.dropTextEffect)
            items.ForEach(AnnounceDrop);
        if (OptionPage.dropEffect && !Mute() && from is not null)
            DropFunc(items, from.Node.Position, OwnRole);
        ServerData.ReadItemChange(items);
        EventManager.Invoke(EventManager.EType.ItemChangeChange);
    }

    private void DropFunc(List<LogicSer.Item> items, Vector2 start, Role? target)
    {
        var spot = start;
        foreach (var item in items)
        {
            if (item.ItemId == ServerData.gameExpId || ResourcesLoader.LoadItemImg(item.ItemId) is not { } icon)
                continue;
            spot += (new Vector2(Stage.Random.NextSingle(), Stage.Random.NextSingle()) * 2 - Vector2.One) * DropScatter;
            var drop = getFlyImg();
            drop.Play(icon, Extend.StarColor(item.StarRank), start, spot, target).OnComplete(() => putInFlyPool(drop));
        }
    }
}
