namespace Kestmoor.Game;

// Queues the server's reports, and plays them at a steady pace. A hit waits for the animation that leads up to it.
public sealed partial class BattleInstance
{
    private const int PumpGapMills = 20;

    private static readonly Queue<BattleDataBean> queueMsg = [];
    private static readonly Queue<RecoverNotify> queueRecoverMsg = [];

    // The reports that have come in so far. Each report is stamped with its number here, in place of the server's.
    private static long reportsQueued;

    // When the pump last ran, on the stage's clock.
    private static double pumpedAt;

    /// <summary>Also takes the fights and the others' moves from the world battle's connection.</summary>
    public void InitWorldBattleLogic()
    {
        if (WorldService.instance.Net is not { } net)
            return;
        ListenToFights(net);
        ListenToMoves(net);
    }

    private static void ListenToFights(USocket net)
    {
        net.RegistFunc<BattleDataNotify>(MsgId.BattleDataNotify, push =>
        {
            var report = push.Bean ?? new();
            report.BattleUid = ++reportsQueued;
            queueMsg.Enqueue(report);
        });
        net.RegistFunc<RecoverNotify>(MsgId.RecoverNotify, queueRecoverMsg.Enqueue);
    }

    private void ListenToKinds(USocket net) => net.RegistFunc<BattleRoleFlashKindInfoNotify>(
        MsgId.BattleRoleFlashKindInfoNotify, push => FindRoleInMap(push.Uid)?.FlashRoleKind(push.KindInfo));

    // The pump runs at most once a frame. In sight that is every other frame or every frame, less than two gaps apart, and it
    // takes one report a run. While the window is away the frames come far apart, as after a slow one: a run then takes one
    // report for each gap that has passed since the last, so that the view keeps up with the fight.
    private void Pump()
    {
        var due = Math.Max(1, (int)((Stage.Time - pumpedAt) * 1000 / PumpGapMills));
        pumpedAt = Stage.Time;
        for (var run = 0; run < due && (queueMsg.Count > 0 || queueRecoverMsg.Count > 0); run++)
        {
            if (queueMsg.TryDequeue(out var report))
                ReadBattleDataNotify(report);
            if (queueRecoverMsg.TryDequeue(out var recovery))
                Recover(recovery);
        }
    }

    private void SkipWaitingReports()
    {
        while (queueMsg.TryDequeue(out var report))
        {
            BattleRoleDead(report.DeadRoles);
            report.ListOfDmg.ForEach(SkipUse);
        }
    }

    private void Recover(RecoverNotify recovery)
    {
        foreach (var entry in recovery.MsgList)
        {
            if (FindRoleInMap(entry.Uid) is not { } role)
                continue;
            role.TakeCure(entry.Hp, entry.CurHp);
            role.AddMp(entry.Mp, entry.CurMp);
            role.FlashRoleStateBar();
        }
    }

    private void ReadBattleDataNotify(BattleDataBean report)
    {
        foreach (var spawn in report.RoleList)
            AddBattleRole(spawn);
        firstEnter &= report.RoleList.Count == 0;

        BattleRoleDead(report.DeadRoles);
        foreach (var use in report.ListOfDmg)
        {
            if (FindRoleInMap(use.Attacker) is not { } attacker)
                SkipUse(use);
            else if (use.BuffDmg is { } tick)
                PlayBuffTick(attacker, tick);
            else
                PlaySkill(attacker, use);
        }

        foreach (var (uid, cell) in report.RoleMoving)
            FindRoleInMap(uid)?.MakeMoving(cell);
    }

    private void AddBattleRole(SpawnRole spawn)
    {
        if (spawn.Uid == ServerData.GetRoleUid())
            roleBarNode.Node.Active = false;
        if (FindRoleInMap(spawn.Uid) is { } known)
        {
            known.InitHUD(spawn, this);
            return;
        }

        var role = RoleMap[spawn.Uid] = GetFromRolePool();
        role.InitHUD(spawn, this);
        if (!firstEnter && role.IsHuman())
            SkillHitEffect(FightLooks.TeleportEffect, role);
    }

    /// <summary>Shows nothing of a skill use or a buff tick, but applies its deaths: the server has granted their loot.</summary>
    private void SkipUse(BattleSkillDmg use)
    {
        if (use.BuffDmg is { } tick)
            BattleRoleDead(tick.DeadRole);
        foreach (var hit in use.TargetDmg)
            BattleRoleDead(hit.DeadRole);
    }

    private void PlayBuffTick(Role bearer, BattleDamage tick)
    {
        bearer.BuffEffect(tick);
        BattleRoleDead(tick.DeadRole);
        bearer.FlashRoleStateBar();
    }

    private void PlaySkill(Role attacker, BattleSkillDmg use)
    {
        if (attacker.IsOwn)
            BattlePage.UseSkillAndSetCd(use.UseSkill);
        var skill = Blows.SkillOf(use.UseSkill);
        attacker.FlashMaxHp(use.MaxHp);
        attacker.CostMp(use.CostMp, use.AttackerMp);
        attacker.TakeCure(use.SelfCure);
        attacker.FlashRoleStateBar();

        var mainTarget = (use.TargetDmg is [var first, ..] ? FindRoleInMap(first.Uid) : null) ?? attacker;
        SkillCastEffect(skill, attacker, mainTarget, () =>
        {
            attacker.PlaySkillSound(skill.Id);
            foreach (var hit in use.TargetDmg)
                Strike(skill, attacker, hit);
            SkillCastRangeEffect(skill, mainTarget);
        });
    }

    private void Strike(Magic skill, Role attacker, BattleDamage hit)
    {
        var target = FindRoleInMap(hit.Uid);
        if (target is not null && skill.FlyEffect != "")
            SkillFlyEffect(skill, attacker, target, Land);
        else if (target is not null && skill.Atfirst == "")
            attacker.MoveToTarget(target, Land);
        else
            Land();

        void Land() => BattleRoleGetHit(skill, hit);
    }

    private void BattleRoleGetHit(Magic skill, BattleDamage hit)
    {
        // The target may have gone while the hit was on its way.
        if (FindRoleInMap(hit.Uid) is { } target)
        {
            SkillHitEffect(skill, target);
            if (Blows.Heals(skill, hit))
                target.TakeCure(hit);
            else
                target.TakeDmg(hit);
            target.FlashRoleStateBar();
            target.BuffEffectPlay(hit);
        }

        BattleRoleDead(hit.DeadRole);
    }
}
