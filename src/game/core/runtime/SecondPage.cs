namespace Kestmoor.Game;

/// <summary>
/// The modal pages. Each lies on a dark mask of its own, above those opened earlier; a tap on a mask closes the top one. A page
/// is made on first use and then reused, so it draws itself whenever it is shown.
/// </summary>
public sealed class SecondPage : ScriptComponent
{
    private static readonly Dictionary<PageType, PageViewContent> pageMap = [];
    private static readonly Stack<PageData> openList = [];
    private Node content = null!;
    private Node bgMask = null!;
    private bool _init;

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
        if (!pageMap.TryAdd(type, new PageViewContent([], template)))
            EngineLog.Error($"{type} is exist in map");
    }

    /// <summary>Opens a page on top, even if one of its type is open, and returns it; null for an unknown type.</summary>
    /// <param name="bgFade">Makes this page's mask clear, from now on.</param>
    public static Node? OpenSecondPage(PageType tp, bool bgFade = false)
    {
        if (!IsRegistered(tp))
            return null;
        // Above whatever was raised before it, such as the loading screen that a page opened while loading must cover.
        instance.Node.BringToFront();
        var data = instance.GetOne(tp);
        if (bgFade)
            data.maskImg.Color = Color.Clear;

        // On the stack and open before it is shown, because a page may open or close one as it appears.
        openList.Push(data);
        data.open = true;
        data.mask.BringToFront();
        data.mask.Active = true;
        return data.page;
    }

    /// <inheritdoc cref="OpenSecondPage(PageType, bool)"/>
    public static T? OpenSecondPage<T>(PageType tp, bool bgFade = false) where T : class =>
        OpenSecondPage(tp, bgFade)?.GetComponent<T>();

    /// <summary>Returns the page that the next opening of this type will show; null if the type is not registered.</summary>
    public static Node? GetPage(PageType tp) => pageMap.ContainsKey(tp) ? instance.GetOne(tp).page : null;

    /// <inheritdoc cref="GetPage(PageType)"/>
    public static T? GetPage<T>(PageType tp) where T : class => IsRegistered(tp) ? GetPage(tp)?.GetComponent<T>() : null;

    /// <summary>Closes the page on top, if there is one.</summary>
    public static void CloseSecondPage()
    {
        if (!openList.TryPop(out var top))
            return;
        top.mask.Active = false;
        top.open = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        if (!_init)
        {
            bgMask = this.CFind("BG");
            content = this.CFind("Content");
            _init = true;
        }
        Node.ShowOn(UILayer.ModalPages);
    }

    private static bool IsRegistered(PageType type)
    {
        var registered = pageMap.ContainsKey(type);
        if (!registered)
            EngineLog.Error($"{type} not exist");
        return registered;
    }

    private PageData GetOne(PageType type)
    {
        var (datas, template) = pageMap[type];
        var data = datas.Find(data => !data.open);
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

    private sealed record PageViewContent(List<PageData> datas, Node template);

    /// <summary>One instance of a page, on its own mask; hiding the mask hides the page.</summary>
    private sealed class PageData(Node page, Node mask, Image maskImg)
    {
        public readonly Node page = page;
        public readonly Node mask = mask;
        public readonly Image maskImg = maskImg;
        public bool open;
    }
}
