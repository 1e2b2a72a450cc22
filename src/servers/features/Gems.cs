/*
 * Keeps the gems a role has set into its equipment and turns them into stats. Set moves stones
 * from the bag into slots and TakeOff puts them back; both reach a position through Position,
 * which refuses positions that take no gems and creates a missing entry. The gems live in the
 * role's SetGems state, which List sends as it stands and AddStats reads.
 */
namespace Kestmoor.Servers;

public sealed class SetGems
{
    /// <summary>
    /// Keyed by the EquipIndex as a number; an entry's Items maps a slot, counted from 0, to the
    /// gem in it.
    /// </summary>
    public Dictionary<int, EmbedItem> ByPosition = [];
}

/// <summary>
/// The gems that are set into a role's equipment positions: eight slots a position, and one gem of each group in it.
/// </summary>
public sealed class Gems : Feature
{
    public const int SlotsAPosition = GemSockets.SlotsAPosition;

    [Handler]
    public ResEmbedInfo List(Player player, ReqEmbedInfo request) => new() { EmbedInfos = player.State<SetGems>().ByPosition };

    [Handler]
    public ResEmbedItem Set(Player player, ReqEmbedItem request)
    {
        var states = new Dictionary<int, EmbedState>();
        foreach (var (position, wanted) in request.EmbedItems)
        {
            var held = Position(player, position);
            var set = new List<int>();
            foreach (var (slot, gem) in wanted.Items ?? [])
            {
                Refusal.Unless(slot is >= 0 and < SlotsAPosition, "没有这个宝石孔");
                Refusal.Unless(!held.Items.ContainsKey(slot), "这个宝石孔已经镶嵌了");
                var stone = player.Bag.Get(gem.ItemUUID);
                Refusal.Unless(stone.ItemType == EquipType.ItemTypeBaoShi, "只能镶嵌宝石");
                Refusal.Unless(GemSockets.Fits(held.Items.Values, stone.ItemId), "同类宝石只能镶嵌一颗");

                // Stored at once, so that the next gem of the same request is checked against this
                // one: two of one group for one position end in a refusal.
                held.Items[slot] = player.Take(gem.ItemUUID);
                set.Add(slot);
            }

            states[position] = new() { States = set };
        }

        Achievements.Count(player, Achievements.GemGroup, states.Values.Sum(state => state.States.Count));

        return new() { EmbedStates = states };
    }

    [Handler]
    public ResEmbedTakeOffItem TakeOff(Player player, ReqEmbedTakeOffItem request)
    {
        var taken = new Dictionary<int, EmbedState>();
        foreach (var (position, state) in request.TakeOffItem)
        {
            var held = Position(player, position);
            // Fixed before the loop empties the slots, because it is also the reply. Repeated and
            // empty slots drop out: asked for 2, 2 and 5 with 5 empty, it holds just 2.
            var slots = state.States.Distinct().Where(held.Items.ContainsKey).ToList();
            foreach (var slot in slots)
            {
                player.Put(held.Items[slot]);
                held.Items.Remove(slot);
            }

            taken[position] = new() { States = slots };
        }

        return new() { TakeOffItem = taken };
    }

    public override void AddStats(Player player, StatSheet stats)
    {
        foreach (var gem in player.State<SetGems>().ByPosition.Values.SelectMany(entry => entry.Items.Values))
            stats.Add(gem.Row().Attribute);
    }

    private static EmbedItem Position(Player player, int position)
    {
        Refusal.Unless(GemSockets.Positions.Contains((EquipIndex)position), "这个部位不能镶嵌");
        var all = player.State<SetGems>().ByPosition;
        if (!all.TryGetValue(position, out var entry))
            all[position] = entry = new();
        entry.Items ??= [];
        return entry;
    }
}
