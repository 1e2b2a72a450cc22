namespace Kestmoor.Game;

/// <summary>The top bar: the role's head, name, level, bars and money, and the buttons for mail and options.</summary>
public sealed class TopUI : ScriptComponent
{
    private const float FillSeconds = 0.2f;

    private Image hpBar = null!;
    private Image mpBar = null!;
    private Image expBar = null!;
    private Image roleHeadImg = null!;
    private Label hpVal = null!;
    private Label mpVal = null!;
    private Label expVal = null!;
    private Label lvText = null!;
    private Label goldVal = null!;
    private Label diamondVal = null!;
    private Label bindDiamondVal = null!;
    private Label roleNameVal = null!;
    private int oldLevel;
    private LvCnf? lvCnf;

    public static TopUI instance { get; private set; } = null!;

    private static AccountInfo Role => ServerData.roleInfo;

    /// <summary>Binds the buttons and draws the bar. It is called once, when the role is known.</summary>
    public void InitBtn()
    {
        var mail = this.CFind("TopUI/Mail");
        EventManager.Add(EventManager.EType.NewMail_Received, () => mail.SetOnRedDot());
        var mailIsOpen = UIManager.instance.CheckUnlockSystem(mail, UIManager.SystemType.MailSystem);
        EventManager.Add(EventManager.EType.Mail_StateChanged, MarkMail);
        mail.Btn(OpenMail);
        this.CFind("TopUI/Option").Btn(() => SecondPage.OpenSecondPage(SecondPage.PageType.OptionPage));
        FlashTopStateBar();

        void MarkMail() => mail.SetRedDot(ServerData.HaveNotTakeMail());

        void OpenMail()
        {
            if (!mailIsOpen())
                return;
            MarkMail();
            SecondPage.OpenSecondPage(SecondPage.PageType.MailPage);
        }
    }

    /// <summary>Redraws all but HP and MP.</summary>
    public void FlashTopStateBar()
    {
        FlashGold();
        FlashBangDiamond();
        FlashDiamond();
        roleNameVal.Text = Role.Name;
        lvText.Text = $"Lv.{Role.Level}";
        roleHeadImg.Sprite = ResourcesLoader.GetRoleFrameImage(RebirthSteps.Step(Role.Job, Role.JobLevel)?.Pic);
        ShowExp(extendOfConfig.GetConfigById<LvCnf>(Role.Level));
    }

    public void FlashGold() => goldVal.Text = ServerData.goldCnt.NumShowChinese();

    public void FlashBangDiamond() => bindDiamondVal.Text = ServerData.bangdiamondCount.NumShowChinese();

    public void FlashDiamond() => diamondVal.Text = ServerData.diamondCnt.NumShowChinese();

    /// <summary>Redraws the experience, and with <paramref name="levelUp"/> the level.</summary>
    public void FlashExp(bool levelUp)
    {
        if (levelUp)
            lvText.Text = $"Lv.{Role.Level}";
        if (Role.Level != oldLevel)
            (oldLevel, lvCnf) = (Role.Level, extendOfConfig.GetConfigById<LvCnf>(Role.Level));
        ShowExp(lvCnf);
    }

    /// <summary>Runs both bars to their new lengths. One whose maximum is 0 is empty.</summary>
    public void SetHpMp(long hp, long maxHp, int mp, int maxMp)
    {
        Show(hpBar, hpVal, hp, maxHp);
        Show(mpBar, mpVal, mp, maxMp);

        static void Show(Image bar, Label figure, long value, long max)
        {
            bar.KillTweens();
            bar.FillTo(max > 0 ? (float)value / max : 0, FillSeconds);
            figure.Text = $"{value}";
        }
    }

    private void ShowExp(LvCnf? row)
    {
        var needed = row?.upNeed ?? 0;
        // A level with nothing more to climb, such as one past the table, shows a full bar rather than dividing by nothing.
        expBar.FillAmount = needed > 0 ? (float)Role.CurExp / needed : 1;
        expVal.Text = $"{Role.CurExp.NumShowChinese()} / {needed.NumShowChinese()}";
    }

    protected override void OnCreate()
    {
        instance = this;
        var bar = this.CFind("TopUI");
        hpBar = bar.Find<Image>("state/hp/val");
        mpBar = bar.Find<Image>("state/mp/val");
        expBar = bar.Find<Image>("expBar/val");
        roleHeadImg = bar.Find<Image>("head/mask/img");
        hpVal = bar.Find<Label>("state/hp/Text");
        mpVal = bar.Find<Label>("state/mp/Text");
        expVal = bar.Find<Label>("expBar/valText");
        lvText = bar.Find<Label>("head/LvBG/Text");
        goldVal = bar.Find<Label>("gold/val");
        diamondVal = bar.Find<Label>("diamond/val");
        bindDiamondVal = bar.Find<Label>("bindDiamond/val");
        roleNameVal = bar.Find<Label>("state/Name");
    }
}
