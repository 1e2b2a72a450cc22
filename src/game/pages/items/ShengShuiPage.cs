using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The two reserves of holy water, for HP and MP, and what each gives at its level. Holy water items fill them.</summary>
public sealed class ShengShuiPage : ScriptComponent
{
    public const int HolyWaterId = HolyWaterReserves.ItemId;

    private const int Full = 100;

    /// <summary>By reserve (1 HP, 2 MP), the row that covers each value from 1.</summary>
    private readonly Dictionary<int, Dictionary<int, PlanTable.Shengshui>> shengMap = [];
    private Label hpRemainText = null!;
    private Label mpRemainText = null!;
    private Label hpAttributeText = null!;
    private Label mpAttributeText = null!;
    private Image hpImageVal = null!;
    private Image mpImageVal = null!;

    /// <summary>Returns the row for a value, counting values above 100 as 100; null when the table has none.</summary>
    public PlanTable.Shengshui? GetCnf(int type, int value) =>
        shengMap.GetValueOrDefault(type)?.GetValueOrDefault(Math.Min(value, Full));

    /// <summary>The reserve's percentage and its text of stored amount, stats and over-percentage.</summary>
    public (string Percent, string Attributes) TextsOf(int type, int value)
    {
        if (value <= 0)
            return ("0%", "暂时没有属性");
        // Each reserve reads the rows of its own type: the MP reserve grants what the MP rows say, not the HP rows' bonus.
        var row = GetCnf(type, value);
        var stats = new LogicSer.Attribute();
        stats.Add(row?.Shuxing, 1);
        var lines = stats.GetAttributeText("\n");
        var over = 10 * (type == 1 ? row?.Wuli ?? 0 : row?.Mofa ?? 0);
        var kind = type == 1 ? "超杀" : "超法";
        var stored = value > Full ? value - Full : 0;
        var percent = value > Full ? "100%" : string.Format(CultureInfo.InvariantCulture, "{0}%", value);
        return (percent, string.Format(CultureInfo.InvariantCulture, "预存量:{0}\n{1}\n" + kind + "{2}%", stored, lines, over));
    }

    protected override void OnCreate()
    {
        hpRemainText = this.Find<Label>("HpNode/Value");
        mpRemainText = this.Find<Label>("MpNode/Value");
        hpAttributeText = this.Find<Label>("HpAttributeBg/Text");
        mpAttributeText = this.Find<Label>("MpAttributeBg/Text");
        hpImageVal = this.Find<Image>("HpState/val");
        mpImageVal = this.Find<Image>("MpState/val");
        var (lastType, from) = (0, 1);
        foreach (var row in ConfigManager.GetConfigList<PlanTable.Shengshui>()!)
        {
            if (row.Type != lastType)
                (lastType, from) = (row.Type, 1);
            if (!shengMap.TryGetValue(row.Type, out var values))
                shengMap[row.Type] = values = [];
            for (; from <= row.Rongliang; from++)
                values[from] = row;
        }

        foreach (var side in new[] { "hp", "mp" })
            this.Find<Image>($"{side}/vial").Sprite = ResourcesLoader.LoadItemImg(HolyWaterId);
        this.CFind("ButtonHp").Btn(() => Fill(1));
        this.CFind("ButtonMp").Btn(() => Fill(2));
    }

    protected override void OnShow() => Redraw();

    private void Redraw()
    {
        var common = ServerData.roleInfo.CommonData;
        Show(1, common.HpRemainBuffValue, hpImageVal, hpRemainText, hpAttributeText);
        Show(2, common.MpRemainBuffValue, mpImageVal, mpRemainText, mpAttributeText);
    }

    private void Show(int type, int value, Image bar, Label percent, Label attributes)
    {
        bar.FillAmount = Math.Clamp(value / (float)Full, 0, 1);
        (percent.Text, attributes.Text) = TextsOf(type, value);
    }

    private void Fill(int type)
    {
        var held = ServerData.GetItemCountByItemId(HolyWaterId);
        if (held <= 0)
        {
            "没有可以使用的圣水了".Fly();
            return;
        }

        CountPage.OpenCountPage(count => LogicService.Net.SendAndListen<ReqFillUpShengShui, ResFillUpShengShui>(
            MsgId.FillUpShengShui, request =>
            {
                request.Tp = type;
                request.Count = (int)count;
            }, _ =>
            {
                HolyWaterReserves.Fill(ServerData.roleInfo.CommonData, type, (int)count);
                Redraw();
            }), 1, held);
    }
}
