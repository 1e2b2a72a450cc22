using static Kestmoor.Game.FightLooks;
using static MyTween.Ease;

namespace Kestmoor.Game;

// Steps, lunges, sounds, and the way off the grid and back into the pool.
public sealed partial class RoundRole
{
    private const float LungeReach = 10;
    private const float LungeSeconds = 0.1f;
    private const float FallSeconds = 0.6f;
    private const int LeaveMills = 1000;
    private const int FallRestMills = 2000;
    private const float Volume = 0.3f;

    /// <summary>Moves to a cell, then runs <paramref name="endAction"/>. An unseen role jumps, and waits as long.</summary>
    public void MakeMoving(LogicSer.Vector2 cell, Action? endAction, float speedMs)
    {
        var target = manager.GetPostionByXY(cell.X, cell.Y);
        if (visible)
        {
            Node.MoveTo(target, speedMs / 1000).Eased(EaseType.Liner).OnComplete(endAction);
        }
        else
        {
            Node.Position = target;
            if (endAction is not null)
                UIManager.NewTask(speedMs, endAction);
        }

        roleNetBean?.Location = cell;
        SetLayer();
    }

    /// <summary>Lunges at a melee target, and then runs <paramref name="afterCall"/>.</summary>
    public void MoveToTarget(RoundRole target, Action? afterCall)
    {
        var home = roleNetBean?.Location is { } cell ? manager.GetPostionByXY(cell.X, cell.Y) : Node.Position;
        var way = target.Node.Position - home;
        if (!visible || way == Vector2.Zero)
        {
            afterCall?.Invoke();
            return;
        }

        roleImgRootNode.MoveTo(roleImgRootNode.Position + Vector2.Normalize(way) * LungeReach, LungeSeconds)
            .Eased(EaseType.Liner)
            .OnComplete(() =>
            {
                roleImgRootNode.Position = Vector2.Zero;
                afterCall?.Invoke();
            });
    }

    /// <summary>Takes the role off the grid: it fades to red when killed, and vanishes when it only leaves.</summary>
    public void Dead(bool leaveMap, bool clearMap)
    {
        // A lunge of the image root goes on to its end, so that the blow the role dealt as it died still lands. A hit's flash
        // of the portrait ends here, so that its return to the last colour does not cut into the fall to red.
        Node.KillTweens();
        selfRoleImage.KillTweens();
        buffMap.Clear();

        if (leaveMap)
        {
            if (!clearMap && IsHuman())
            {
                PlaySound("传送地图");
                manager.SkillHitEffect(TeleportEffect, Node.Position);
            }

            Node.Position = outSidePosition;
            UIManager.NewTask(LeaveMills, Retire);
        }
        else
        {
            selfRoleImage.ColorTo(Color.Red, FallSeconds).Eased(EaseType.Liner).OnComplete(() =>
            {
                Node.Position = outSidePosition;
                UIManager.NewTask(FallRestMills, Retire);
            });
            if (roleNetBean is not null && IsHuman())
                PlaySound("杀别人");
        }

        var dying = deadInvoker.ToList();
        deadInvoker.Clear();
        dying.ForEach(action => action());

        if (roleNetBean is not null)
        {
            manager.RemoveBattleByUid(battleRoleUid);
            battleRoleUid = 0;
        }
    }

    /// <summary>Plays a sound of the role once, if it can be heard.</summary>
    public void PlaySound(string clip)
    {
        if (manager.mute || !visible || ResourcesLoader.GetSound(clip) is not { } sound)
            return;
        var source = UIManager.GetAudioSource();
        source.Volume = Volume;
        source.PlayOnce(sound);
    }

    public void PlaySkillSound(int skillId)
    {
        if (visible && Blows.SoundOf(skillId, IsHuman(), roleNetBean?.BattleKind) is { } clip)
            PlaySound(clip);
    }

    private void Retire()
    {
        selfRoleImage.Color = Color.White;
        manager.PutInRolePool(this);
    }
}
