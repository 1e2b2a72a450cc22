namespace Kestmoor.Game;

/// <summary>The wing's level panel: materials fed from the bag raise its level, and each level shows its look and bonus.</summary>
public sealed class WingLevelUp : ScriptComponent
{
    private Image expValImg = null!;
    private Node wingRoot = null!;
    private Label levelText = null!;
    private Label expText = null!;
    private Label wingNameText = null!;
    private Label petAttributeText = null!;
    private Node layout = null!;
    private Node page = null!;

    protected override void OnCreate()
    {
        page = this.CFind("Page");
        expValImg = page.Find<Image>("bar/val");
        wingRoot = Utils.Find(page, "HeadBG/slot");
        levelText = page.Find<Label>("bar/Level");
        expText = page.Find<Label>("bar/Text");
        wingNameText = page.Find<Label>("Attribute/Title");
        petAttributeText = page.Find<Label>("Attribute/Text");
        layout = Utils.Find(page, "layout");

        // Before the first wing, the stage says how to hatch one instead of standing empty; no look is named before level 1.
        page.Find<Label>("none/Text").Text = "投入下方的材料积累经验，即可孵化第一对翅膀。";
    }

    protected override void OnShow()
    {
        ShowStorageEquip();
        FlashPage();
    }

    /// <summary>Draws one cell for each material, with what the bag holds of it, and binds the button that feeds them all.</summary>
    public void ShowStorageEquip()
    {
        var all = new Dictionary<long, int>();
        var index = 0;
        foreach (var row in ConfigManager.GetConfigList<ArtifactItem>()!)
        {
            var held = ServerData.GetItemByItemId(row.ItemId1);
            var sum = held.Sum(item => item.Count);
            index = layout.ReloadViewListWithOldChild(index, cell =>
            {
                var slot = ItemSlots.In(cell);
                slot.Show(row.ItemId1, sum == 0 ? 1 : sum).SetSize();
                if (sum == 0)
                {
                    slot.Node.ButtonUnset();
                    slot.SetBlack();
                    return;
                }

                slot.SetWhite();
                var materials = held.ToDictionary(item => item.ItemUUID, item => (int)item.Count);
                foreach (var (uid, count) in materials)
                    all[uid] = count;
                slot.Node.Btn(() => "即将投入材料是否确定继续?".Confirm(() => Feed(materials)));
            });
        }

        Utils.Find(page, "btnAll").Btn(() => "即将投入所有匹配的材料用于升级翅膀，是否确定继续?".Confirm(() => Feed(all)));
    }

    /// <summary>Draws the level, the experience bar, and the name, bonus and look of the present level.</summary>
    public void FlashPage()
    {
        var common = ServerData.roleInfo.CommonData;
        var attribute = Utils.Find(page, "Attribute");
        var hatching = common.WingLevel <= 0;
        Utils.Find(page, "none").Active = hatching;
        Utils.Find(page, "HeadBG/empty").Active = hatching;
        expValImg.Alpha = hatching ? 0.3f : 1;
        if (hatching)
        {
            levelText.Text = expText.Text = wingNameText.Text = "";
            expValImg.FillAmount = 1;
            attribute.Active = false;
            wingRoot.Active = false;
            return;
        }

        attribute.Active = true;
        levelText.Text = common.WingLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (extendOfConfig.GetConfigById<Chibang>(common.WingLevel + 1) is { } next)
        {
            expText.Text = $"{common.WingExp}/{next.Exp}";
            expValImg.FillAmount = (float)common.WingExp / next.Exp;
        }
        else
        {
            expText.Text = "-/-";
            expValImg.FillAmount = 1;
        }

        var row = extendOfConfig.GetConfigById<Chibang>(common.WingLevel);
        wingNameText.Text = row?.Name ?? "";
        var bonus = new LogicSer.Attribute();
        bonus.Add(row?.RewardAttribute);
        petAttributeText.Text = row is null ? "" : bonus.GetAttributeText("\n").PerReplace(2, "\t");
        wingRoot.Active = row is not null;
        if (row is not null && extendOfConfig.GetConfigById<Exterior>(row.FashionId) is { } look)
            ShowWingVisual(wingRoot, look);
        else
            wingRoot.CloseAllChild(destory: true);
    }

    /// <summary>Does nothing: the visual follows the level, not the look worn.</summary>
    public void ChangeWingNode()
    {
    }

    /// <summary>Puts a look's visual under a node, in place of the one there, unless it is already that one.</summary>
    public static void ShowWingVisual(Node parent, Exterior look)
    {
        var asset = ResourcesLoader.Load<Node>("wing_p/" + look.Effects);
        if (asset is null || parent.Children.FirstOrDefault()?.Name == look.Effects)
            return;
        parent.Children.FirstOrDefault()?.DestroyNow();
        var visual = asset.Clone(parent);
        visual.Name = look.Effects;
        visual.Position = Vector2.Zero;
        visual.Scale = new Vector2(100);
        DrawBeforeUI(visual);
    }

    /// <summary>
    /// Draws a wing over the clips of the page that shows it, at the page's own order: by its place in the page it lies above
    /// what comes before it there, and below all that is raised over the page later, such as another modal page or the
    /// loading screen. Within a list the list's view is lifted instead, so that a wing scrolled out of the view stays hidden
    /// with its row.
    /// </summary>
    private static void DrawBeforeUI(Node visual)
    {
        var page = visual.Parent!.GetAbove<Sorting>();
        var list = visual.Parent.GetAbove<ScrollView>()?.Node;
        var lifted = list is not null && (page is null || list.IsWithin(page.Node)) ? list : visual;
        if (lifted.Get<Sorting>() is null)
            lifted.Add(new Sorting { Order = page?.Order ?? 0 });
    }

    private void Feed(Dictionary<long, int> materials) =>
        LogicService.Net.SendAndListen<ReqWingLevelUp, ResWingLevelUp>(MsgId.WingLevelUp, request =>
            request.MaterialUse = materials, reply =>
        {
            var common = ServerData.roleInfo.CommonData;
            var (level, experience) = (common.WingLevel, common.WingExp);
            common.WingExp = reply.Exp;
            if (reply.Level > common.WingLevel)
                WingLooks.Unlock(common, common.WingLevel, reply.Level);

            common.WingLevel = reply.Level;
            ShowStorageEquip();
            FlashPage();
            FedLine(level, experience, reply)?.Fly(Color.Yellow);
        });

    /// <summary>
    /// Says what the materials did. Before the first wing the bar shows no figures, so without this a fed material seems
    /// simply gone.
    /// </summary>
    public static string? FedLine(int level, int experience, ResWingLevelUp reply)
    {
        if (reply.Level > level)
            return reply.Level == 1 && level <= 0 ? "翅膀孵化成功" : $"翅膀升到{reply.Level}级";
        if (reply.Exp <= experience)
            return null;
        var line = $"翅膀经验+{reply.Exp - experience}";
        if (reply.Level <= 0 && extendOfConfig.GetConfigById<Chibang>(1) is { } first)
            line += $"，再积累{first.Exp - reply.Exp}点即可孵化";
        return line;
    }
}
