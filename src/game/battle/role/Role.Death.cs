using System.Reflection;
using System.Runtime.CompilerServices;
using static Kestmoor.Game.FightLooks;
using static MyTween.Ease;

namespace Kestmoor.Game;

// Buffs, and the way off the map and back into the pool.
public sealed partial class Role
{
    private const float FadeSeconds = 1;

    // A role rests before it is used again, so that no cast or projectile under way still refers to it.
    private const int RestMills = 3000;
    private const int RestAfterFadeMills = 5000;

    private readonly Dictionary<int, Tween> buffMap = [];

    /// <summary>Actions that run once when the role dies or leaves, and are then forgotten.</summary>
    public readonly List<Action> deadInvoker = [];

    // From the death until the next initialisation.
    private bool dead;

    /// <summary>Starts the effects of the buffs that a hit brings. A buff that is showing starts anew.</summary>
    public void BuffEffectPlay(BattleDamage d)
    {
        foreach (var buff in d.EffectBuff)
        {
            if (buffMap.Remove(buff.Id, out var showing))
                showing.Kill(complete: true);
            if (manager.SkillBuffEffect(extendOfConfig.GetConfigById<PlanTable.Buff>(buff.Id), buff.Time, this) is { } effect)
                buffMap[buff.Id] = effect;
        }
    }

    /// <summary>Takes the role off the map: with a fade, unless it only leaves or the whole map is cleared.</summary>
    public void Dead(bool leaveMap, bool clearMap)
    {
        if (dead)
            return;
        if (IsOwn)
            SetLookTarget(null);
        manager.RemoveBattleByUid(battleRoleUid);
        (dead, battleRoleUid) = (true, 0);
        StopAll();

        if (IsHuman() && !leaveMap)
            PlayDeathSound();
        else if (IsHuman() && !clearMap)
            ShowDeparture();
        if (leaveMap || clearMap)
            Park(RestMills);
        else
            FadeOut();
    }

    private void StopAll()
    {
        EndMove();
        Node.KillTweens(complete: true);
        root.KillTweens(complete: true);
        flash?.Kill(complete: true);
        buffMap.Clear();
        ShowWings(null);
        var dying = deadInvoker.ToList();
        deadInvoker.Clear();
        dying.ForEach(action => action());
    }

    /// <summary>Forgets a buff's effect that has ended, unless a newer one has taken its place.</summary>
    internal void ForgetBuff(int id, Tween effect)
    {
        if (buffMap.GetValueOrDefault(id) == effect)
            buffMap.Remove(id);
    }

    private void ShowDeparture()
    {
        PlaySound("传送地图");
        manager.SkillHitEffect(TeleportEffect, this);
    }

    private void FadeOut() => selfRoleImage.ColorTo(Color.Red, FadeSeconds).Eased(EaseType.Liner).OnComplete(() =>
    {
        Node.KillTweens(complete: true);
        Park(RestAfterFadeMills);
    });

    private void Park(int mills)
    {
        Node.Position = outSidePosition;
        extent.CheckView();
        UIManager.NewTask(mills, BackToPool);
    }

    /// <summary>Compiles the way back into the pool ahead of the first role's return.</summary>
    /// <remarks>
    /// The game's code is compiled fully optimised on its first call, and this method's first call, the first role put back,
    /// came in the middle of a fight as a stall of a few milliseconds.
    /// </remarks>
    internal static void PrepareReturn() => RuntimeHelpers.PrepareMethod(
        typeof(Role).GetMethod(nameof(BackToPool), BindingFlags.NonPublic | BindingFlags.Instance)!.MethodHandle);

    private void BackToPool()
    {
        selfRoleImage.Color = Color.White;
        manager.PutInRolePool(this);
    }
}
