using static MyTween.Ease;

namespace Kestmoor.Game;

// Effects are decoration: when one cannot or need not be shown, whatever waits for it runs at once.
public sealed partial class BattleInstance
{
    /// <summary>The frames a second of an effect.</summary>
    public const int animationSpeed = FightLooks.animationSpeed;

    public const string skillSrcPath = FightLooks.skillSrcPath;

    /// <summary>The scale and the rotation of an effect that is neither grown nor aimed.</summary>
    public static readonly Vector2 initScale = FightLooks.initScale;

    public const float initValue = FightLooks.initValue;

    private const int AimedSkillType = 1;
    private const float FlightSeconds = 0.3f;

    /// <summary>Plays the first half of the skill's cast, and then runs <paramref name="end"/>.</summary>
    public void SkillCastEffect(Magic? skill, Role caster, Role target, Action? end)
    {
        if (FramesFor(skill?.Atfirst, caster) is not { Length: > 2 } frames)
        {
            end?.Invoke();
            return;
        }

        var from = caster.Node.Position;
        var aim = skill!.SkillType == AimedSkillType ? UtilsExtend.AngleByVector(from, target.Node.Position) : initValue;
        Play(frames, animationSpeed, (float)(frames.Length / 2) / animationSpeed, _ => from, aim, end);
    }

    public void SkillHitEffect(Magic? skill, Role target) => SkillHitEffect(skill?.HitEffect, target);

    /// <summary>Plays an effect once, where the role stands, and ends it on its last frame.</summary>
    public void SkillHitEffect(string? name, Role target)
    {
        if (FramesFor(name, target) is not { } frames)
            return;
        var place = target.Node.Position;
        Play(frames, animationSpeed, (float)(frames.Length - 1) / animationSpeed, _ => place);
    }

    public void SkillCastRangeEffect(Magic? skill, Role role) => SkillHitEffect(skill?.CastRangeEffect, role);

    /// <summary>Sends the skill's projectile to where the target stands now, and runs <paramref name="end"/> there.</summary>
    public void SkillFlyEffect(Magic? skill, Role caster, Role target, Action? end)
    {
        if (FramesFor(skill?.FlyEffect, caster) is not { } frames)
        {
            end?.Invoke();
            return;
        }

        var (from, to) = (caster.Node.Position, target.Node.Position);
        Play(frames, animationSpeed, FlightSeconds, share => Vector2.Lerp(from, to, QuadOut(0, 1, share)),
            UtilsExtend.AngleByVector(from, to), end);
    }

    /// <summary>
    /// Lets a buff's effect follow a role for so many milliseconds, even on a hidden view; an atlas without pictures still
    /// takes its time. Completing the result ends it early, and so does the role's death.
    /// </summary>
    public Tween? SkillBuffEffect(PlanTable.Buff? buff, int time, Role role)
    {
        if (buff is null || FightLooks.BuffFramesOf(buff.effectId) is not { } frames)
            return null;
        Tween? wait = null;
        Action atDeath = () => wait?.Kill(complete: true);
        wait = Play(frames, animationSpeed / 2, time / 1000f, _ => role.Node.Position, end: () =>
        {
            role.ForgetBuff(buff.Id, wait!);
            // An ended wait has nothing left to end, and a role that lives for hours would gather them.
            role.deadInvoker.Remove(atDeath);
        });
        role.deadInvoker.Add(atDeath);
        return wait;
    }

    private Sprite[]? FramesFor(string? name, Role role) =>
        OptionPage.skillEffect && !Mute() && role.IsVisible() ? FightLooks.FramesOf(name) : null;

    private Tween Play(
        Sprite[] frames, int speed, float seconds, Func<float, Vector2> path, float aim = initValue, Action? end = null)
    {
        var effect = getEffectImg();
        return effect.Play(frames, speed, seconds, path, aim).OnComplete(() =>
        {
            putInEffectPool(effect);
            end?.Invoke();
        });
    }
}
