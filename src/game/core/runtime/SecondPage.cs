namespace Kestmoor.Game;

/// <summary>
/// The modal pages. Each lies on a dark mask of its own, above those opened earlier; a tap on a mask closes the top one. A page
/// is made on first use and then reused, so it draws itself whenever it is shown.
/// </summary>
public sealed class SecondPage : ScriptComponent
{
    private readonly Dictionary<PageType, PageViewContent> pageMap = [];
    private readonly Stack<PageData> openList = [];
    private Node content = null!;
    private Node bgMask = null!;

    public enum PageType
    {
        RewardShowPage,
        ChatPage,
        RankPage,
        AutoSellPage,
        MailPage,
        RewardPage,
        OptionPage,
        RedPaper,
        TradePage,
        RebirthPage,
        StoragePage,
        HugeStorage,
        Bulletin,
        EmbedPage,
        StorePage,
        MapPage,
        CountSelectPage,
        CombinePage,
        EquipRefine,
        EquipSlot,
        RecyclePage,
        Wings,
        DigMine,
    }

    public static SecondPage instance { get; private set; } = null!;

    public static SecondPage GetInstance() => instance;

    /// <summary>Names the template of a type. The first registration holds.</summary>
    public static void RegisterPage(PageType type, Node template)
    {
        if (!instance.pageMap.TryAdd(type, new PageViewContent([], template)))
            EngineLog.Error($"{type} is exist in map");
    }

    /// <summary>Opens a page on top, even if one of its type is open, and returns it; null for an unknown type.</summary>
    /// <param name="bgFade">Makes this page's mask clear, from now on.</param>
    public static Node? OpenSecondPage(PageType tp, bool bgFade = false)
    {
        if (!IsRegistered(tp))
            return null;
        var data = instance.GetOne(tp);
        if (bgFade)
            data.MaskImg.Color = Color.Clear;

        // On the stack before it is shown, because a page may open or close one as it appears.
        instance.openList.Push(data);
        data.Mask.BringToFront();
        data.Mask.Active = true;
        return data.Page;
    }

    /// <inheritdoc cref="OpenSecondPage(PageType, bool)"/>
    public static T? OpenSecondPage<T>(PageType tp, bool bgFade = false) where T : class =>
        OpenSecondPage(tp, bgFade)?.GetComponent<T>();

    /// <summary>Returns the page that the next opening of this type will show; null if the type is not registered.</summary>
    public static Node? GetPage(PageType tp) => instance.pageMap.ContainsKey(tp) ? instance.GetOne(tp).Page : null;

    /// <inheritdoc cref="GetPage(PageType)"/>
    public static T? GetPage<T>(PageType tp) where T : class => IsRegistered(tp) ? GetPage(tp)?.GetComponent<T>() : null;

    /// <summary>Closes the page on top, if there is one.</summary>
    public static void CloseSecondPage()
    {
        if (instance.openList.TryPop(out var top))
            top.Mask.Active = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        bgMask = this.CFind("BG");
        content = this.CFind("Content");
        Node.ShowOn(UILayer.ModalPages);
    }

    private static bool IsRegistered(PageType type)
    {
        var registered = instance.pageMap.ContainsKey(type);
        if (!registered)
            EngineLog.Error($"{type} not exist");
        return registered;
    }

    private PageData GetOne(PageType type)
    {
        var (datas, template) = pageMap[type];
        var data = datas.Find(data => !data.Open);
        if (data is null)
            datas.Add(data = NewPage(template));
        return data;
    }

    private PageData NewPage(Node template)
    {
        var mask = bgMask.Clone(content);
        var maskImg = mask.Find<Image>("BG");
        maskImg.Node.OnEvent(PointerKind.Click, _ => CloseSecondPage());
        return new PageData(template.Clone(mask), mask, maskImg);
    }

    private sealed record PageViewContent(List<PageData> Datas, Node Template);

    private sealed record PageData(Node Page, Node Mask, Image MaskImg)
    {
        public bool Open => Mask.Active;
    }
}
