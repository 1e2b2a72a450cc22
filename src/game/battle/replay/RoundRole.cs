using static Kestmoor.Game.FightLooks;
namespace Kestmoor.Game;

/// <summary>
/// A player or a monster of a replay: a portrait in a frame on the replay's grid, with its name, guild, bars and the texts
/// that rise from it. Roles are pooled, and each initialisation sets all that shows.
/// </summary>
public sealed partial class RoundRole : ScriptComponent
{

    /// <summary>Runs once when the role dies, then is emptied.</summary>
    public readonly List<Action> deadInvoker = [];

    private BattleRoundInstance manager = null!;
    private Image hpBar = null!;
    private Image mpBar = null!;
    private Image selfRoleImage = null!;
    private Image bgImage = null!;
    private SrcAnimator wingImg = null!;
    private SrcAnimator titleAnimation = null!;
    private SrcAnimator airAnimation = null!;
    private SrcAnimator ringAnimation = null!;
    private SrcAnimator wuqiAnimation = null!;
    private SrcAnimator douliAnimation = null!;
    private Label hpValText = null!;
    private Label roleName = null!;
    private Label guildName = null!;
    private Node root = null!;
    private Node roleImgRootNode = null!;
    private float nameOutLine;
    private long battleRoleUid;
    private bool loaded;
    private Color lastColor = Color.White;

    /// <summary>What the replay has said of the role, kept up to date.</summary>
    public SpawnRole? roleNetBean { get; private set; }

    /// <summary>Whether the role can be seen.</summary>
    public bool visible => Node.ActiveInScene;

    /// <summary>Returns 0 once the role has died.</summary>
    public long RoleUid() => battleRoleUid;

    public int RoleGuild() => roleNetBean?.BattleKind?.GuildId ?? 0;

    public bool IsHuman() => roleNetBean?.BattleKind?.RoleKind == RoleKind.RoleTypePerson;

    public void InitHUD(SpawnRole record, BattleRoundInstance view)
    {
        manager = view;
        FindNodes();
        InitBattleState(record);
    }

    public void InitBattleState(SpawnRole? record)
    {
        if (record is null)
            return;
        (lastColor, roleNetBean, battleRoleUid) = (Color.White, record, record.Uid);
        selfRoleImage.Color = lastColor;
        if (record.BattleKind is { RoleKind: RoleKind.RoleTypeMonster } kind)
            ShowMonster(kind);
        FlashRoleKind(record.BattleKind);
        FlashRoleStateBar();
        SetLayer();
    }

    /// <summary>Takes a new look of the role. A player's frame tells the viewer's guild from others.</summary>
    public void FlashRoleKind(RoleBaseInfo? info)
    {
        if (roleNetBean is null || info is null)
            return;
        roleNetBean.BattleKind = info;
        foreach (var animator in (SrcAnimator[])[wingImg, titleAnimation, airAnimation, ringAnimation, wuqiAnimation, douliAnimation])
            animator.Node.Active = false;
        var person = info.RoleKind == RoleKind.RoleTypePerson;
        mpBar.Node.Parent!.Active = person;
        if (!person)
            return;

        // A pooled role may have been a monster, whose name had the colour of its rank.
        hpValText.Node.Active = true;
        roleName.Outline = nameOutLine;
        bgImage.Color = roleName.Color = guildName.Color = Color.White;
        guildName.Text = RichText.Escape(info.GuildName ?? "");
        selfRoleImage.Sprite = ResourcesLoader.GetRoleFrameImage("p0");
        bgImage.Sprite = ResourcesLoader.GetRoleFrameImage("玩家自身");
        if (roleNetBean.Uid == ServerData.GetRoleUid())
            return;

        var own = ServerData.roleInfo.GuildName;
        var (frame, guildColor) = string.IsNullOrEmpty(own) ? ("同行会玩家-10", Color.White)
            : info.GuildId == ServerData.roleInfo.GuildId ? ("同行会玩家", Color.Yellow)
            : ("危险玩家", Color.Red);
        bgImage.Sprite = ResourcesLoader.GetRoleFrameImage(frame);
        guildName.Color = guildColor;
    }

    /// <summary>Redraws the bars from the record, when the role can be seen.</summary>
    public void FlashRoleStateBar()
    {
        if (visible && roleNetBean is { } state)
            ShowState(state.Hp, state.MaxHp, state.Mp, state.MaxMp);
    }

    public void ShowState(long hp, long hpMax, int mp, int mpMax)
    {
        if (hpValText.Node.Active)
            hpValText.Text = $"{hp}";
        hpBar.FillAmount = (float)hp / hpMax;
        if (roleNetBean is not null && IsHuman() && mpMax != 0)
            mpBar.FillAmount = (float)mp / mpMax;
    }

    /// <summary>
    /// Lets roles further up and right cover the others. Screen nodes draw in sibling order, so the role takes its place among
    /// its siblings where a canvas of its own would take a sorting order.
    /// </summary>
    public void SetLayer()
    {
        if (roleNetBean?.Location is not { } cell || Node.Parent is not { } view)
            return;
        var order = cell.X + cell.Y;
        var index = 0;
        foreach (var sibling in view.Children)
        {
            if (sibling != Node && sibling.Get<RoundRole>() is { roleNetBean.Location: { } other } && other.X + other.Y <= order)
                index = sibling.SiblingIndex + (sibling.SiblingIndex < Node.SiblingIndex ? 1 : 0);
        }

        Node.SiblingIndex = index;
    }

    public void SetSelect(bool selected) => selfRoleImage.Color = lastColor = selected ? Color.Green : Color.White;

    /// <summary>Sets the opacity of portrait and frame.</summary>
    public void SetAplah(float a)
    {
        selfRoleImage.Alpha = bgImage.Alpha = a;
        lastColor = lastColor with { A = a };
    }

    /// <summary>Hides the ornaments, or shows the role's look again.</summary>
    public void SetAnimationNoe(bool active)
    {
        if (active)
        {
            FlashRoleKind(roleNetBean?.BattleKind);
            return;
        }

        // The ornaments: what the others show belongs to the role's look.
        wingImg.Node.Active = titleAnimation.Node.Active = airAnimation.Node.Active = false;
    }

    public void SetRoleName(string name) => roleName.Text = name;

    protected override void OnShow() => FlashRoleStateBar();

    private void FindNodes()
    {
        if (loaded)
            return;
        loaded = true;
        root = this.CFind("Root");
        roleImgRootNode = this.CFind("Root/imgRoot");
        bgImage = root.Find<Image>("imgRoot/bg");
        selfRoleImage = root.Find<Image>("imgRoot/roleFrame");
        hpBar = root.Find<Image>("hp/bar");
        mpBar = root.Find<Image>("mp/bar");
        hpValText = root.Find<Label>("hp/Text");
        roleName = root.Find<Label>("roleName");
        guildName = root.Find<Label>("guild");
        nameOutLine = roleName.Outline;
        (wingImg, titleAnimation, airAnimation) = (AnimatorAt("wing"), AnimatorAt("Title"), AnimatorAt("Air"));
        (ringAnimation, wuqiAnimation, douliAnimation) = (AnimatorAt("ring"), AnimatorAt("weapon"), AnimatorAt("douli"));

        SrcAnimator AnimatorAt(string path) => Utils.Find(root, path).GetOrAdd<SrcAnimator>();
    }

    private void ShowMonster(RoleBaseInfo kind)
    {
        guildName.Text = "";
        var row = extendOfConfig.GetConfigById<Monster>(kind.MonId);
        if (row is null)
        {
            ShowUnknownMonster(kind);
            return;
        }

        hpValText.Node.Active = row.MonLevel > 1;
        roleName.Outline = 0;
        bgImage.Color = Color.White;
        bgImage.Sprite = ResourcesLoader.GetRoleFrameImage(row.HeadImg);
        selfRoleImage.Sprite = ResourcesLoader.LoadAtlasSprite("monster_p/monster", row.HeadImg);
        roleName.Color = row.MonLevel switch
        {
            0 => normalColor,
            1 => specialColor,
            2 => eliteColor,
            3 => bossColor,
            4 => worldBoss,
            _ => roleName.Color,
        };
        if (!string.IsNullOrEmpty(row.MonSound))
            PlaySound("mon/" + row.MonSound);
        roleName.Text = row.Name.replaceAllDigt();
        guildName.Text = string.IsNullOrEmpty(kind.SummonPersonName)
            ? ""
            : RichText.Escape(kind.SummonPersonName).ColorText("green");
    }

    // A monster of no known kind and no name is only named so, in white as on the map. One with a name is a world boss, whose
    // HP is shown. Either way a pooled role must not keep the last one's portrait, frame, colour or HP.
    private void ShowUnknownMonster(RoleBaseInfo kind)
    {
        if (string.IsNullOrEmpty(kind.RoleName))
        {
            bgImage.Sprite = selfRoleImage.Sprite = null;
            hpValText.Node.Active = false;
            (roleName.Text, roleName.Color) = ("未知怪物", Color.White);
            return;
        }

        hpValText.Node.Active = true;
        bgImage.Sprite = ResourcesLoader.GetRoleFrameImage("mon5");
        selfRoleImage.Sprite = ResourcesLoader.LoadAtlasSprite("monster_p/monster", kind.Belong);
        roleName.Text = RichText.Escape(kind.RoleName);
        roleName.Color = worldBoss;
    }
}
