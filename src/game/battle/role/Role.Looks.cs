/*
 * Draws what a role looks like: picture, name, the line above it and wings. FindLooks caches the
 * child nodes when the object is created, and each initialisation then runs ResetLooks to blank
 * what the pooled role showed before. For a monster InitHUD calls ShowMonster first and
 * FlashRoleKind after it; the latter returns early for roles that are not human, so the monster's
 * picture and texts stay. For a player FlashRoleKind alone fills everything in, and it can run
 * again whenever the server sends new looks.
 */
using static Kestmoor.Game.FightLooks;
namespace Kestmoor.Game;

// The picture, the two lines of text and the wings.
public sealed partial class Role
{
    private const float PictureSize = 96;
    private const int WingLook = 1;
    private const int WingOrder = -10;

    private WorldSprite bgImage = null!;
    private WorldSprite selfRoleImage = null!;
    private Node ownRing = null!;
    private Label roleName = null!;
    private Label guild = null!;
    private Node? lastWingObj;
    /// <summary>
    /// The tint that SetSelect or ResetLooks gave last, with the opacity from SetAplah.
    /// </summary>
    private Color lastColor;
    private SrcAnimator Title = null!;
    private SrcAnimator Air = null!;
    private SrcAnimator ring = null!;
    private SrcAnimator weapon = null!;
    private SrcAnimator douli = null!;

    /// <summary>Takes a new name or look of the role.</summary>
    public void FlashRoleKind(RoleBaseInfo? info)
    {
        if (roleNetBean is null || info is null)
            return;
        // Stored before anything else, because IsHuman reads the kind from here.
        roleNetBean.BattleKind = info;
        HideAnimators();
        mpBar.Node.Active = IsHuman();
        if (!IsHuman())
            return;

        selfRoleImage.Color = bgImage.Color = Color.White;
        var step = RebirthSteps.Step(info.Job, info.JobLevel);
        SetPicture(step?.Pic);
        // Escaped, so that markup in a player's name shows as plain text.
        SetRoleName(RichText.Escape(info.RoleName ?? ""));
        ShowGuild(RichText.Escape(info.GuildName ?? ""));
        roleName.Color = guild.Color = ColorOfGuild(info.GuildId);
        // If several worn looks are wings, the last one counts; ids without a config row are
        // passed over, and no match takes the wings off.
        ShowWings(info.FashionArray.Select(extendOfConfig.GetConfigById<Exterior>).LastOrDefault(look => look?.Type1 == WingLook));
    }

    /// <summary>Hides the title and the aura, or shows again what the role's looks ask for.</summary>
    public void SetAnimationNoe(bool on)
    {
        if (!on)
            Title.Node.Active = Air.Node.Active = false;
        else if (roleNetBean is not null)
            FlashRoleKind(roleNetBean.BattleKind);
    }

    public void SetRoleName(string name) => roleName.Text = name;

    /// <summary>
    /// Sets the line over the name, which most roles leave empty: an empty one is switched off, so that a frame neither lists
    /// nor compares it for each monster of a crowded map.
    /// </summary>
    private void ShowGuild(string line)
    {
        guild.Text = line;
        guild.Node.Active = line.Length > 0;
    }

    public void SetSelect(bool selected) => selfRoleImage.Color = lastColor = selected ? Color.Green : Color.White;

    /// <summary>Sets the opacity of the picture.</summary>
    public void SetAplah(float a)
    {
        selfRoleImage.Alpha = bgImage.Alpha = a;
        lastColor = lastColor with { A = a };
    }

    private static Monster? MonsterOf(RoleBaseInfo? kind) =>
        kind is null ? null : extendOfConfig.GetConfigById<Monster>(kind.MonId);

    private void FindLooks()
    {
        bgImage = root.Find<WorldSprite>("imgRoot");
        selfRoleImage = root.Find<WorldSprite>("imgRoot/roleFrame");
        ownRing = Utils.Find(root, "imgRoot/ownRing");
        npcNode = Utils.Find(root, "imgRoot/Npc");
        roleName = root.Find<Label>("roleName");
        guild = root.Find<Label>("guild");
        (Title, Air, ring, weapon, douli) = (root.Find<SrcAnimator>("Title"), root.Find<SrcAnimator>("Air"),
            root.Find<SrcAnimator>("ring"), root.Find<SrcAnimator>("weapon"), root.Find<SrcAnimator>("douli"));
    }

    private void HideAnimators()
    {
        foreach (var animator in (SrcAnimator[])[Title, Air, ring, weapon, douli])
            animator.Node.Active = false;
    }

    private void ResetLooks()
    {
        // Reads roleNetBean, which initAll must have set before; it is null for a town character,
        // who gets a background of its own.
        bgImage.Sprite = ResourcesLoader.Load<Sprite>(roleNetBean is null ? "etc_p/NpcBg" : "etc_p/headBg");
        // White also undoes the selection tint and any opacity left from the role's previous use.
        bgImage.Color = selfRoleImage.Color = roleName.Color = guild.Color = lastColor = Color.White;
        selfRoleImage.Sprite = null;
        roleName.Text = "";
        ShowGuild("");
        ownRing.Active = IsOwn;
        hpValText.Node.Active = IsHuman();
        HideAnimators();
    }

    private void SetPicture(string? name)
    {
        selfRoleImage.Sprite = ResourcesLoader.GetRoleFrameImage(name);
        // Scales both axes by the width alone, which keeps the proportions: a picture 192 wide
        // gets 0.5. Without a sprite the scale is 1.
        selfRoleImage.Node.Scale = new Vector2(PictureSize / (selfRoleImage.Sprite?.Size.X ?? PictureSize));
    }

    private void ShowMonster(RoleBaseInfo kind)
    {
        mpBar.FillAmount(1);
        // A monster without a config row still shows if the server named it, with a stock picture
        // and the boss colour; without a name it gets only the placeholder text.
        if (MonsterOf(kind) is not { } monster)
        {
            if (string.IsNullOrEmpty(kind.RoleName))
            {
                SetRoleName("未知怪物");
                return;
            }

            SetPicture("mon5");
            SetRoleName(RichText.Escape(kind.RoleName));
            roleName.Color = worldBoss;
            return;
        }

        SetPicture(monster.HeadImg);
        SetRoleName(monster.Name.replaceAllDigt());
        // Other levels keep the colour the label already has, which is white after ResetLooks.
        roleName.Color = monster.MonLevel switch
        {
            0 => normalColor,
            1 => specialColor,
            2 => bossColor,
            3 or 4 => worldBoss,
            _ => roleName.Color,
        };
        // The summoner's name is escaped before the colour is added, or the colour's own markup
        // would be escaped too.
        if (!string.IsNullOrEmpty(kind.SummonPersonName))
            ShowGuild(RichText.Escape(kind.SummonPersonName).ColorText("green"));
        if (!string.IsNullOrEmpty(monster.MonSound))
            PlaySound("mon/" + monster.MonSound);
    }

    /// <summary>
    /// White for the own role, or for everyone while the player has no guild. With the player in
    /// guild 7, a role of guild 7 is yellow, and one of guild 9 or of none (0) is red.
    /// </summary>
    private Color ColorOfGuild(int guildId) =>
        IsOwn || string.IsNullOrEmpty(ServerData.roleInfo.GuildName) ? Color.White
        : guildId == ServerData.roleInfo.GuildId ? Color.Yellow
        : Color.Red;

    private void ShowWings(Exterior? look)
    {
        // The node's name records which wings are worn, so a refresh with the same look keeps the
        // node, and no wings before and after does nothing.
        if (lastWingObj?.Name == look?.Effects)
            return;
        lastWingObj?.DestroyNow();
        // Cloned under root, so the wings vanish with the role when it leaves the view. A failed
        // load leaves null, and the next call tries again.
        lastWingObj = look is null ? null : ResourcesLoader.Load<Node>("wing_p/" + look.Effects)?.Clone(root);
        if (lastWingObj is null)
            return;

        lastWingObj.Name = look!.Effects;
        lastWingObj.Add(new Sorting { Layer = SortingLayer.Role, Order = WingOrder });
    }
}
