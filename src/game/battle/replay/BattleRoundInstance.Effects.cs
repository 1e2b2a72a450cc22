using static MyTween.Ease;

namespace Kestmoor.Game;

// Effects are decoration: when one may not be shown, whatever waits for it runs at once. Roles, effects and texts are reused.
public sealed partial class BattleRoundInstance
{
    /// <summary>The frames a second of an effect; a buff's play at half that.</summary>
    public const int animationSpeed = FightLooks.animationSpeed;

    public const string skillSrcPath = FightLooks.skillSrcPath;

    /// <summary>The rotation of an effect that is not aimed.</summary>
    public const float initValue = FightLooks.initValue;

    private const int AimedSkillType = 3;
    private const float FlightSeconds = 0.1f;

    /// <summary>Retired replay roles, shared by all replay views.</summary>
    internal static readonly WorldPool<RoundRole> RolePool = new("battle/roundRole", holder: null);

    /// <summary>Retired effect nodes, each with its frame animator.</summary>
    internal static readonly WorldPool<SrcAnimator> EffectPool = new("battle/fly_round", holder: null);

    /// <summary>Retired floating texts.</summary>
    internal static readonly WorldPool<Label> DmgTextGroup = new("battle/battle_hit_round", holder: null);

    /// <summary>The scale of an effect at its native size.</summary>
    public static readonly Vector2 initScale = FightLooks.initScale;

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
        if (FightLooks.BuffFramesOf(buff.effectId) is not { } frames)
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

    public RoundRole GetFromRolePool() => RolePool.Take(Node);

    public void PutInRolePool(RoundRole role)
    {
        if (lastSelectRole == role)
            lastSelectRole = null;
        RolePool.Return(role);
    }

    public SrcAnimator getEffectImg() => EffectPool.Take(Node);

    public void putInEffectPool(SrcAnimator effect) => EffectPool.Return(effect);

    public Label GetHitText() => DmgTextGroup.Take(Node);

    public void PutHitText(Label text) => DmgTextGroup.Return(text);

    private Sprite[]? Allowed(string? name) => OptionPage.skillEffect && !mute ? FightLooks.FramesOf(name) : null;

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
        // No frames leave the animator as it stands, which would show the node's last effect.
        if (frames.Length == 0)
            effect.setSprite(null);
        effect.SetClips(frames, speed, loop: true).setNativeSize(initScale);
        return effect;
    }
}
