namespace Kestmoor.Game;

/// <summary>
/// An item on a grid of cells: it covers as many cells as the item's size, follows the pointer by its top-left corner while it
/// is dragged, and on a drop finds the cell under the pointer. Its page pools it and sets its hooks on every fill.
/// </summary>
public sealed partial class EquipSuitSlot : ScriptComponent
{
    private static readonly Color grayColor = new(0, 0, 0, 0.2f);
    private static readonly Color redColor = UtilsExtend.HexToColor("e6001250");
    private static readonly Color greenColor = new(0, 1, 0, 0.2f);
    private static readonly Color blueColor = UtilsExtend.HexToColor("777fff40");
    private static readonly Color pinkColor = UtilsExtend.HexToColor("fa6aff40");
    private static readonly Color darkGoldenColor = UtilsExtend.HexToColor("dbc16f60");

    // The edge shows the quality in full; an item of no quality keeps the slot's own.
    private static readonly Color plainEdge = UtilsExtend.HexToColor("59637F");

    // The panel's night blue, which the quality tints; opaque, so that the cells below a large piece do not show through it.
    private static readonly Color shadeBase = UtilsExtend.HexToColor("1C2231FF");

    private Cell sizeRect;
    private Cell startAix;
    private Image itemImg = null!;
    private Image bgImg = null!;
    private Image edgeImg = null!;
    private Image shadeImg = null!;
    private Label itemCount = null!;
    private Label noEquip = null!;
    private Label rankText = null!;
    private Node selfRectComponent = null!;
    private Node? lastSlotParent;
    private bool init;
    private bool dragging;
    private SlotType equipMoveType;
    private Dictionary<Node, Cell> ChildXY = [];
    private Dictionary<Cell, Node> XYChild = [];
    private Grid layout = null!;
    private Vector2 layoutCellGap;
    private Vector2 layoutCellGaphalf;
    private PackageInterface packagePage = null!;
    private int cellXCount;
    private int cellYCount;

    /// <summary>An inset taken from the pitch for each cell that the item covers, so that neighbours do not touch.</summary>
    [Setting]
    public Vector2 sliceSize { get; set; }

    public LogicSer.Item? thisItem { get; private set; }

    /// <summary>Whether the last drag was lost rather than dropped: the press went away, or the page closed under it.</summary>
    public bool dropCancelled { get; private set; }

    /// <summary>The frames of the item's strengthening, found with the other children.</summary>
    public SrcAnimator? itemEffectNode { get; private set; }

    public Action? OnClick { get; set; }

    public Action? OnPointEnter { get; set; }

    public Action? OnPointExit { get; set; }

    public Action? OnBeginDrag { get; set; }

    public Action? OnEndDrag { get; set; }

    /// <summary>Binds the rectangle to its page and to the page's grid, whose cells the two maps number.</summary>
    public EquipSuitSlot SetInitVal(
        PackageInterface page, Grid grid, Dictionary<Node, Cell> childXY, Dictionary<Cell, Node> xyChild, SlotType type)
    {
        (packagePage, layout, ChildXY, XYChild, equipMoveType) = (page, grid, childXY, xyChild, type);
        layoutCellGap = grid.CellSize + grid.Spacing;
        layoutCellGaphalf = layoutCellGap / 2;
        return this;
    }

    public EquipSuitSlot SetCellOfXY(int x, int y)
    {
        (cellXCount, cellYCount) = (x, y);
        return this;
    }

    /// <summary>Shows an item and places the rectangle at its start cell. An item unknown to the tables changes nothing.</summary>
    public EquipSuitSlot SetItemBean(LogicSer.Item item)
    {
        FindChildren();
        if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is null)
        {
            Log.Error($"item not found -> {item.ItemId}");
            return this;
        }

        thisItem = item;
        rankText.Text = RankText(item);
        itemImg.Sprite = ResourcesLoader.LoadItemImg(item.ItemId);
        ItemSlot.ShrinkImageColor(item, itemImg);
        // At its own size on every grid: on the storage's smaller cells a picture reaches a little past its rectangle.
        itemImg.SetNativeSize();
        Node.Active = true;
        ColourByQuality(item);
        itemCount.Node.Active = item.Count >= 2;
        itemCount.Text = item.Count >= 2 ? item.Count.NumShow() : "";
        sizeRect = new Cell(item.SizeRect?.X ?? 1, item.SizeRect?.Y ?? 1);
        startAix = new Cell(item.StartAxis?.X ?? 0, item.StartAxis?.Y ?? 0);
        SetUpTouch();
        if (item.IsEquip() && item.Locked)
            Node.SetOnLock();
        else
            Node.SetLockOff();
        if (XYChild.TryGetValue(startAix, out var cell))
            UpdatePosition(cell);
        return this;
    }

    /// <summary>Puts the rectangle over a cell, or with none back over the cell where it last lay.</summary>
    public void UpdatePosition(Node? cell)
    {
        cell ??= lastSlotParent;
        if (cell is null)
            return;
        lastSlotParent = cell;
        var (size, cellSize) = (selfRectComponent.Size, cell.Size);

        // The rectangle's top-left corner lies 2 right of and 2 above the cell's.
        Node.Position = cell.Position + new Vector2(size.X / 2 - cellSize.X / 2 + 2, -(size.Y / 2 - cellSize.Y / 2 - 2));
    }

    /// <summary>Whether the player may use the item: the job, and the powers that its row asks for.</summary>
    public static bool CheckCanEquip(LogicSer.Item? item)
    {
        if (item is null)
            return false;
        if (item.ItemType is EquipType.ItemTypeItemNotDuramax or EquipType.ItemTypeBaoShi or < EquipType.ItemTypeWeapon)
            return true;
        if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is not { } row)
            return true;
        return PowerNeeds.Meet(row, ServerData.Job(), ServerData.GetTotalPowerAttribute());
    }

    /// <summary>"+5" for strengthening and "z8" for four times the plus level, for equipment only.</summary>
    public static string RankText(LogicSer.Item item) => !item.IsEquip()
        ? ""
        : (item.StrengthRank > 0 ? $"<color=yellow>+{item.StrengthRank}</color>" : "")
            + (item.PlusLevel > 0 ? $"<color=green>z{4 * item.PlusLevel}</color>" : "");

    protected override void OnCreate() => FindChildren();

    private void FindChildren()
    {
        if (init)
            return;
        noEquip = this.Find<Label>("not");
        noEquip.Node.Active = false;
        itemImg = this.Find<Image>("img");
        itemCount = this.Find<Label>("val");
        rankText = this.Find<Label>("rank");
        itemEffectNode = this.Find<SrcAnimator>("effect");
        edgeImg = this.Find<Image>("edge");
        shadeImg = this.Find<Image>("shade");
        bgImg = Node.Get<Image>()!;
        selfRectComponent = Node;
        init = true;
    }

    private void ColourByQuality(LogicSer.Item item)
    {
        bgImg.Color = item.StarRank switch
        {
            0 => CheckCanEquip(item) ? grayColor : redColor,
            1 => greenColor,
            2 => blueColor,
            3 => pinkColor,
            4 => darkGoldenColor,
            _ => bgImg.Color,
        };
        edgeImg.Color = item.StarRank is >= 1 and <= 4 ? bgImg.Color with { A = 1 } : plainEdge;
        var tint = Math.Min(1, 1.5f * bgImg.Color.A);
        shadeImg.Color = new Color(
            shadeBase.R + ((bgImg.Color.R - shadeBase.R) * tint),
            shadeBase.G + ((bgImg.Color.G - shadeBase.G) * tint),
            shadeBase.B + ((bgImg.Color.B - shadeBase.B) * tint));
    }

    private void SetUpTouch()
    {
        selfRectComponent.Size = (layoutCellGap - sliceSize) * new Vector2(sizeRect.X, sizeRect.Y);
        Node.EventCancel();
        dragging = false;
        Node.OnEvent(PointerKind.Drag, _ =>
        {
            dragging = true;
            var parent = Node.Parent!;
            Node.Position = parent.CurClickPosition() + new Vector2(Node.Width / 2, -Node.Height / 2);
        });
        Node.OnEvent(PointerKind.EndDrag, pointer =>
        {
            dragging = false;

            // A press that the window lost, or a page closed under the drag, is no drop: the piece goes back where it was.
            dropCancelled = pointer.Cancelled || !Node.ActiveInScene;
            bgImg.Hittable = true;
            OnEndDrag?.Invoke();
        });
        Node.OnEvent(PointerKind.Click, _ =>
        {
            if (!dragging)
                OnClick?.Invoke();
        });
        Node.OnEvent(PointerKind.BeginDrag, _ =>
        {
            // The pointer holds the corner, which would otherwise keep the tabs and the pieces below from noticing it.
            bgImg.Hittable = false;
            OnBeginDrag?.Invoke();
        });
        Node.OnEvent(PointerKind.Enter, _ => OnPointEnter?.Invoke());
        Node.OnEvent(PointerKind.Exit, _ => OnPointExit?.Invoke());
    }
}
