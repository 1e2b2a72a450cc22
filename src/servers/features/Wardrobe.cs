namespace Kestmoor.Servers;

/// <summary>Putting on equipment from the bag and taking it off again.</summary>
public sealed class Wardrobe : Feature
{
    /// <summary>Wears a piece; what was worn there, or in the hand that a two-handed weapon needs, goes to the bag.</summary>
    [Handler]
    public ResWearingEquip Wear(Player player, ReqWearingEquip request)
    {
        var piece = player.Bag.Get(request.ItemUid);
        Refusal.Unless(piece.ItemType.IsEquipment(), "这不是装备");
        Refusal.Unless(Wearing.PlacesOf(piece).Contains(request.WearingIndex), "不能穿戴在这个位置");
        Refusal.Unless(player.Meets(piece.Row()), "不满足穿戴条件");

        var worn = player.Info.Equip;
        player.PushChanges(player.Bag.Remove(piece.ItemUUID, 1));
        var position = (int)request.WearingIndex;
        var (main, off) = ((int)EquipIndex.WeaponMainHand, (int)EquipIndex.WeaponSecondHand);
        var freed = new List<int> { position };
        if (Wearing.IsTwoHanded(piece))
            freed.Add(off);
        if (position == off && Wearing.IsTwoHanded(worn.GetValueOrDefault(main)))
            freed.Add(main);
        foreach (var place in freed)
        {
            if (worn.Remove(place, out var old))
                player.Put(old);
        }

        piece.ChangeType = ChangeType.Add;
        piece.Count = 1;
        worn[position] = piece;
        return new() { EquipMap = worn };
    }

    [Handler]
    public ResTakeOffEquip TakeOff(Player player, ReqTakeOffEquip request)
    {
        Refusal.Unless(player.Info.Equip.Remove((int)request.TakeOffIndex, out var piece), "这个位置没有装备");
        player.Put(piece);
        return new();
    }
}
