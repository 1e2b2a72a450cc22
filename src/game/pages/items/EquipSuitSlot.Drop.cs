namespace Kestmoor.Game;

// Where a dragged rectangle lands.
public sealed partial class EquipSuitSlot
{
    private const float SnapBackMills = 200;

    /// <summary>
    /// Handles a drop on bag page <paramref name="setIndex"/>, or on the item's own page with -1. The combine box moves the item
    /// at once; the bag and the storage ask the server, and the rectangle goes back after a while unless the server agrees.
    /// A lost drag moves nothing: the page is drawn anew, which puts the rectangle back.
    /// </summary>
    public void SetEquipStarAxis(int setIndex)
    {
        if (thisItem is not { } item)
            return;
        if (dropCancelled)
        {
            packagePage.FlashCurPage();
            return;
        }

        var found = false;
        foreach (var (cell, (x, y)) in CellsUnderPointer())
        {
            var snapBack = UIManager.NewTask(SnapBackMills, () => UpdatePosition(null));
            if (x == item.StartAxis?.X && y == item.StartAxis?.Y && (setIndex == -1 || setIndex == item.PackSlot))
                continue;

            switch (equipMoveType)
            {
                case SlotType.CombineBox:
                    snapBack.Cancel();
                    startAix = new Cell(x, y);
                    item.StartAxis = new LogicSer.Vector2 { X = x, Y = y };
                    UpdatePosition(cell);
                    found = true;
                    break;
                case SlotType.Package or SlotType.Storage:
                    AskToMove(item, setIndex == -1 ? item.PackSlot : setIndex, cell, new Cell(x, y), snapBack);
                    return;
                default:
                    found = true;
                    break;
            }
        }

        if (!found)
            packagePage.FlashCurPage();
    }

    /// <summary>Returns the first cell under the pointer from which the item would fit, other than its own start cell.</summary>
    public (Cell Place, bool Found) GetEquipLayoutStarAxis(Grid grid, Dictionary<Node, Cell> childXY, int columns, int rows)
    {
        foreach (var (_, place) in CellsUnderPointer(grid, childXY, columns, rows, (grid.CellSize + grid.Spacing) / 2))
        {
            if (place != startAix)
                return (place, true);
        }

        return (default, false);
    }

    private IEnumerable<(Node Cell, Cell Place)> CellsUnderPointer() =>
        CellsUnderPointer(layout, ChildXY, cellXCount, cellYCount, layoutCellGaphalf);

    /// <summary>The cells within half a pitch of the pointer, in child order, from which the item stays within the grid.</summary>
    private IEnumerable<(Node Cell, Cell Place)> CellsUnderPointer(
        Grid grid, Dictionary<Node, Cell> childXY, int columns, int rows, Vector2 half)
    {
        var pointer = grid.Node.CurClickPosition();
        foreach (var child in grid.Node.Children.ToList())
        {
            var gap = Vector2.Abs(child.Position - pointer);
            if (gap.X > half.X || gap.Y > half.Y || !childXY.TryGetValue(child, out var place))
                continue;
            if (columns - place.X >= sizeRect.X && rows - place.Y >= sizeRect.Y)
                yield return (child, place);
        }
    }

    private void AskToMove(LogicSer.Item item, int page, Node cell, Cell place, TaskHelper.GameTaskCell snapBack) =>
        LogicService.Net.SendAndListen<ReqMoveItem, ResMoveItem>(MsgId.MoveItem, request =>
        {
            request.ItemUid = item.ItemUUID;
            request.PackIndex = page;
            request.StartAxis = place.Convert();
            request.Tp = equipMoveType;
        }, reply =>
        {
            snapBack.Cancel();
            if (reply.CanSet)
            {
                startAix = place;
                item.StartAxis = place.Convert();
                item.PackSlot = page;
                UpdatePosition(cell);
            }
            else
            {
                UpdatePosition(null);
            }

            packagePage.FlashCurPage();
        });
}
