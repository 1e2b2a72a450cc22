namespace Kestmoor.Game;

/// <summary>The dialog in which the player picks a wish and how many units of diamonds a red packet holds.</summary>
public sealed class RedPaper : ScriptComponent
{
    private static readonly int[] amounts = [1, 10, 100, 1000];

    private bool _init;
    private Image luckImg = null!;
    private Image goodLuckImg = null!;
    private Image titleImg = null!;
    private Label titleText = null!;
    private Toggle noMark = null!;
    private Toggle luckMark = null!;
    private Toggle goodLuckMark = null!;

    /// <summary>A typed amount, where a template offers one; a packet is sent with one of the fixed amounts only.</summary>
    public InputField? input { get; private set; }

    /// <summary>Binds the amounts: one above <paramref name="max"/> is refused, another is passed on and closes the dialog.</summary>
    public void SendRedPaper(long max, Action<int> amount)
    {
        Init();
        foreach (var units in amounts)
        {
            this.CFind($"Paper/openBtn{units}").Btn(() =>
            {
                if (units > max)
                {
                    "钻石不足无法操作".Fly();
                    return;
                }

                amount(units);
                SecondPage.CloseSecondPage();
            });
        }
    }

    private void Init()
    {
        if (_init)
            return;
        _init = true;
        var paper = this.CFind("Paper");
        noMark = paper.Find<Toggle>("Slot0");
        luckMark = paper.Find<Toggle>("Slot1");
        goodLuckMark = paper.Find<Toggle>("Slot2");
        luckImg = paper.Find<Image>("Slot1/item");
        goodLuckImg = paper.Find<Image>("Slot2/item");
        titleImg = paper.Find<Image>("Title");
        titleText = paper.Find<Label>("Title/Text");
        input = paper.Find("Count")?.Get<InputField>();
        Wish(noMark, "福", null);
        Wish(luckMark, "运", luckImg);
        Wish(goodLuckMark, "吉", goodLuckImg);
    }

    // The seal shows the wish, and the chosen wish's charm lights up.
    private void Wish(Toggle mark, string word, Image? charm)
    {
        mark.Changed = on =>
        {
            charm?.Color = on ? Color.White : new Color(1, 1, 1, 0.4f);
            if (!on)
                return;
            titleText.Text = word;
            titleImg.Color = charm is null ? Color.White : new Color(1, 0.92f, 0.75f, 1);
        };
        charm?.Color = mark.IsOn ? Color.White : new Color(1, 1, 1, 0.4f);
    }
}
