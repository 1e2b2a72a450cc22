namespace Kestmoor.Game;

/// <summary>An item's picture with its count or levels, quality and glow. Call <c>Show</c>, then chain the rest.</summary>
public sealed partial class ItemSlot : ScriptComponent
{
    private const string bgImgRoot = "common_p/item/0";
    private const float IconMargin = 10;

    private static readonly string[] bgNames = ["bai", "lv", "lan", "hong", "zi", "huang"];
    private static readonly Color greenColor = new(0, 1, 0, 0.2f);
    private static readonly Color blueColor = UtilsExtend.HexToColor("777fff40");
    private static readonly Color pinkColor = UtilsExtend.HexToColor("fa6aff40");
    private static readonly Color darkGoldenColor = UtilsExtend.HexToColor("dbc16f60");
    private static readonly Color blackColor = UtilsExtend.HexToColor("9F9F9FFF");

    private Image itemImg = null!;
    private Image bgImg = null!;
    private Image rankImg = null!;
    private Image rankEdge = null!;
    private Label count = null!;
    private Label sellMark = null!;
    private Label itemName = null!;
    private Node check = null!;
    /// <summary>Plays the strengthening animation, when a page asks for it.</summary>
    public SrcAnimator itemImgAnimation { get; private set; } = null!;

    /// <summary>The item that was last shown with a count.</summary>
    public LogicSer.Item? thisItem { get; private set; }

    /// <summary>Shows an item. The slot hides itself when there is none, when its count is 0 and when it is unknown.</summary>
    public ItemSlot Show(LogicSer.Item? item)
    {
        Create();
        SetWhite().SetCheck(false);
        sellMark.Text = itemName.Text = "";
        if (item is null or { Count: 0 })
        {
            Node.Active = false;
            Log.Warning($"item is {item} - count:{item?.Count}");
            return this;
        }

        thisItem = item;
        var row = extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId);
        Node.Active = row is not null;
        if (row is null)
            return this;

        itemName.Text = row.Name;
        sellMark.Text = item.ChangeType switch { ChangeType.TmpStorage => "临时仓库", ChangeType.Cover => "自动出售", _ => "" };
        count.Text = CountText(item);
        ShowQuality(item.IsEquip() ? item.StarRank : 0);
        itemImg.Sprite = ResourcesLoader.LoadItemImg(item.ItemId);
        ShrinkImageColor(item, itemImg);
        FitIcon();
        resizeMax(100);
        return this;
    }

    public ItemSlot Show(int itemId, long itemCnt) =>
        Show(new LogicSer.Item { ItemId = itemId, Count = itemCnt, ItemType = (EquipType)Extend.GetItemType(itemId) });

    /// <summary>Shows an id and a count joined by "#", such as "1#5000". A field that is no number counts as 0.</summary>
    public ItemSlot Show(string text)
    {
        var fields = text.Split('#');
        // A count beyond 32 bits is no number either, and hides the slot.
        return Show(Extend.CompactField<int>(fields[0]), Extend.CompactField<int>(fields.ElementAtOrDefault(1)));
    }

    /// <summary>Gives the slot the size of its parent.</summary>
    public ItemSlot SetSize() => Node.Parent is { } parent ? SetSize(parent.Width, parent.Height) : this;

    /// <summary>Sizes the slot. The picture becomes as large as fits in it, up to its own size.</summary>
    public ItemSlot SetSize(float x, float y)
    {
        Node.Size = new Vector2(x, y);
        FitIcon();
        return this;
    }

    /// <inheritdoc cref="SetSize(float, float)"/>
    public ItemSlot SetSize(int x, int y) => SetSize((float)x, y);

    /// <summary>Asks nothing of the slot: its layout settles by itself when it is next read.</summary>
    public void resize()
    {
    }

    /// <summary>Shrinks the picture until its shorter side, with the margin, is no longer than this.</summary>
    public void resizeMax(float needSize)
    {
        var size = itemImg.Node.Size;
        var (shorter, most) = (Math.Min(size.X, size.Y), Math.Max(0, needSize - IconMargin));
        if (shorter > most)
            itemImg.Node.Size = size * most / shorter;
    }

    public ItemSlot ShowNameText(bool show)
    {
        itemName.Enabled = show;
        return this;
    }

    public ItemSlot ShowBg(bool show)
    {
        bgImg.Enabled = show;
        return this;
    }

    public ItemSlot SetCheck(bool check)
    {
        this.check.Active = check;
        return this;
    }

    /// <summary>Dims the picture, for an item that the player lacks.</summary>
    public ItemSlot SetBlack() => Tint(blackColor);

    public ItemSlot SetWhite() => Tint(Color.White);

    public ItemSlot SetYellow() => Tint(Color.Yellow);

    /// <summary>Makes a tap open the tip of whatever the slot shows by then.</summary>
    public ItemSlot ClickEventOpenDialog()
    {
        Node.Btn(() => thisItem?.OpenDialog());
        return this;
    }

    /// <summary>Colours the background: 0 to 5 are white, green, blue, red, purple and yellow; others change nothing.</summary>
    public void flashBg(int lv)
    {
        if (bgNames.ElementAtOrDefault(lv) is { } name)
            bgImg.Sprite = ResourcesLoader.LoadAtlasSprite(bgImgRoot, name);
    }

    protected override void OnCreate()
    {
        itemImg = this.Find<Image>("item");
        bgImg = this.Find<Image>("bg");
        rankImg = this.Find<Image>("rank");
        rankEdge = this.Find<Image>("rank/edge");
        count = this.Find<Label>("count");
        sellMark = this.Find<Label>("sellOut");
        itemName = this.Find<Label>("name");
        check = this.CFind("check");
        itemImgAnimation = this.Find<SrcAnimator>("effect");
    }

    private static string CountText(LogicSer.Item item)
    {
        if (!item.IsEquip())
            return item.Count >= 2 ? UtilsExtend.NumShowChinese(item.Count) : "";
        return (item.StrengthRank >= 1 ? $"<color=yellow>+{item.StrengthRank}</color>" : "")
            + (item.PlusLevel >= 1 ? $"<color=green>z{4 * item.PlusLevel}</color>" : "");
    }

    private void ShowQuality(int starRank)
    {
        rankImg.Enabled = rankEdge.Enabled = starRank > 0;
        rankImg.Color = starRank switch
        {
            1 => greenColor,
            2 => blueColor,
            3 => pinkColor,
            4 => darkGoldenColor,
            _ => rankImg.Color,
        };
        rankEdge.Color = Color.Lerp(rankImg.Color, blackColor, 0.25f) with { A = 1 };
    }

    // Both sides count, not only the shorter one: a piece's picture is as many cells long as the piece, and a weapon three
    // cells tall would otherwise reach far into the slots above and below it.
    private void FitIcon()
    {
        if (itemImg.Sprite is not { Size: var native })
            return;
        var room = (Node.Size - new Vector2(IconMargin)) / native;
        itemImg.Node.Size = native * Math.Clamp(Math.Min(room.X, room.Y), 0, 1);
    }

    private ItemSlot Tint(Color color)
    {
        itemImg.Color = color;
        return this;
    }
}
