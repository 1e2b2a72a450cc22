using static MyTween.Ease;

namespace Kestmoor.Game;

// Effects are decoration: when one may not be shown, whatever waits for it runs at once. Roles, effects and texts are reused.
public sealed partial class BattleRoundInstance
{
    /// <summary>The frames a second of an effect; a buff's play at half that.</summary>
    public const int animationSpeed = 15;

    public const string skillSrcPath = "skill_p/";

    /// <summary>The rotation of an effect that is not aimed.</summary>
    public const float initValue = 0;

    private const int AimedSkillType = 3;
    private const float FlightSeconds = 0.1f;

    /// <summary>Retired replay roles, shared by all replay views.</summary>
    public static readonly Queue<RoundRole> RolePool = new();

    /// <summary>Retired effect nodes, each with its frame animator.</summary>
    public static readonly Queue<SrcAnimator> EffectPool = new();

    /// <summary>Retired floating texts.</summary>
    public static readonly Queue<Label> DmgTextGroup = new();

    /// <summary>The scale of an effect at its native size.</summary>
    public static readonly Vector2 initScale = Vector2.One;

    /// <summary>Plays the skill's cast where the caster stands, and then runs <paramref name="endAction"/>.</summary>
    public void SkillCastEffect(Magic skill, Vector2 from, Vector2 to, Action? endAction)
    {
        var aim = skill.SkillType == AimedSkillType ? UtilsExtend.AngleByVector(from, to) : initValue;
        if (Play(skill.Atfirst, from, aim, endAction) is null)
            endAction?.Invoke();
    }

    public void SkillHitEffect(Magic skill, Vector2 at) => SkillHitEffect(skill.HitEffect, at);

    /// <summary>Plays an effect once, at a place.</summary>
    public void SkillHitEffect(string? path, Vector2 at) => Play(path, at, initValue, end: null);

    public void SkillCastRangeEffect(Magic skill, Vector2 centre) => SkillHitEffect(skill.CastRangeEffect, centre);

    /// <summary>Sends the skill's projectile from one place to another, and runs <paramref name="endAction"/> there.</summary>
    public void SkillFlyEffect(Magic skill, Vector2 from, Vector2 to, Action? endAction)
    {
        if (Allowed(skill.FlyEffect) is not { } frames)
        {
            endAction?.Invoke();
            return;
        }

        var effect = StartEffect(frames, animationSpeed, from, UtilsExtend.AngleByVector(from, to));
        effect.Node.MoveTo(to, FlightSeconds).Eased(EaseType.Liner).OnComplete(() =>
        {
            putInEffectPool(effect);
            endAction?.Invoke();
        });
    }

    /// <summary>
    /// Lets a buff's effect follow a role for so many milliseconds, even on a hidden view. Completing the result ends it early;
    /// the role's death does so too.
    /// </summary>
    public Tween? SkillBuffEffect(PlanTable.Buff buff, int time, RoundRole role)
    {
        if (FramesOf(buff.effectId) is not { } frames)
            return null;

        var effect = StartEffect(frames, animationSpeed / 2, role.Node.Position, initValue);
        Tween? timer = null;
        timer = new Tween(effect.Node, time / 1000f, () => _ => effect.Node.Position = role.Node.Position)
            .Eased(EaseType.Liner)
            .OnComplete(() =>
            {
                putInEffectPool(effect);
                role.ForgetBuff(buff.Id, timer!);
            });
        role.deadInvoker.Add(() => timer.Kill(complete: true));
        return timer;
    }

    public RoundRole GetFromRolePool() =>
        Reuse(RolePool) ?? ResourcesLoader.LoadPrefab("battle/roundRole")!.Clone(Node).GetComponent<RoundRole>()!;

    public void PutInRolePool(RoundRole role)
    {
        if (lastSelectRole == role)
            lastSelectRole = null;
        role.Node.Active = false;
        RolePool.Enqueue(role);
    }

    public SrcAnimator getEffectImg()
    {
        var effect = Reuse(EffectPool)?.Node ?? ResourcesLoader.LoadPrefab("battle/fly_round")!.Clone(Node);
        effect.SetParent(Node);
        effect.Active = true;
        effect.BringToFront();
        return effect.GetOrAdd<SrcAnimator>();
    }

    public void putInEffectPool(SrcAnimator effect)
    {
        effect.Node.Active = false;
        EffectPool.Enqueue(effect);
    }

    public Label GetHitText()
    {
        var text = Reuse(DmgTextGroup) ?? ResourcesLoader.LoadPrefab("battle/battle_hit_round")!.Clone(Node).Get<Label>()!;
        text.Node.SetParent(Node);
        text.Node.Active = true;
        text.Node.BringToFront();
        return text;
    }

    public void PutHitText(Label text)
    {
        text.Node.Active = false;
        DmgTextGroup.Enqueue(text);
    }

    private static Sprite[]? FramesOf(string? name) =>
        !string.IsNullOrEmpty(name) && ResourcesLoader.LoadAtlas(skillSrcPath + name) is [_, ..] frames ? frames : null;

    /// <summary>A view that was closed takes its pooled nodes with it.</summary>
    private static T? Reuse<T>(Queue<T> pool) where T : Component
    {
        while (pool.TryDequeue(out var member))
        {
            if (!member.IsDestroyed)
                return member;
        }

        return null;
    }

    private Sprite[]? Allowed(string? name) => OptionPage.skillEffect && !mute ? FramesOf(name) : null;

    /// <summary>Plays an effect to its last frame, if it is allowed, and then runs <paramref name="end"/>.</summary>
    private SrcAnimator? Play(string? name, Vector2 at, float aim, Action? end)
    {
        if (Allowed(name) is not { } frames)
            return null;
        var effect = StartEffect(frames, animationSpeed, at, aim);
        effect.OnComplete(() =>
        {
            putInEffectPool(effect);
            end?.Invoke();
        });
        return effect;
    }

    private SrcAnimator StartEffect(Sprite[] frames, int speed, Vector2 at, float aim)
    {
        var effect = getEffectImg();
        (effect.Node.Position, effect.Node.Rotation) = (at, aim);
        effect.SetClips(frames, speed, loop: true).setNativeSize(initScale);
        return effect;
    }
}
