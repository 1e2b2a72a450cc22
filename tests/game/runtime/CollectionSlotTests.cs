/*
 * Draws a set that lists a head piece, an id that is not equipment and a body piece, and checks
 * which cells of the collection panel are filled. The head keeps its cell, the body's cell stays
 * empty, and the error is in the log.
 */
namespace Kestmoor.Game.Tests;

public sealed class CollectionSlotTests : FrameTest
{
    [Fact]
    public void A_piece_with_no_place_ends_the_drawing_of_its_set_and_keeps_the_cells_drawn_before_it()
    {
        ServerData.ResEquipCollectionInfo = new ResEquipCollectionInfo();
        var panel = ResourcesLoader.LoadPrefab("gamePlay/collection")!.Clone(Screen).Find<EquipCollectionSlot>("equipGroup");
        var first = extendOfConfig.GetConfigById<EquipShow>(1)!;
        var (head, body) = (Piece(first, EquipType.ItemTypeHet), Piece(first, EquipType.ItemTypeCloth));
        const int Potion = 377;

        Player.Expecting([$"非装备  {Potion}"], "the set lists a piece that is not equipment", () =>
            panel.Show(new EquipShow { Id = first.Id, EquipNeeds = [head, Potion, body] }, null));

        Assert.Equal(head, Shown(panel, "helmat/itemPage"));
        Assert.Null(Shown(panel, "cloth/itemPage"));
        Assert.Contains((LogLevel.Error, $"非装备  {Potion}"), Player.Log);
    }

    /// <summary>
    /// Throws when the set has no piece of that type, so a changed table fails here and not in the
    /// asserts.
    /// </summary>
    private static int Piece(EquipShow set, EquipType type) =>
        set.EquipNeeds.First(id => (EquipType)Extend.GetItemType(id) == type);

    /// <summary>
    /// Null covers a cell without an active slot as well as a slot without an item.
    /// </summary>
    private static int? Shown(EquipCollectionSlot panel, string cell) =>
        panel.CFind(cell).Subtree().Select(node => node.Get<ItemSlot>()).FirstOrDefault(slot => slot is { Node.Active: true })
            ?.thisItem?.ItemId;
}
