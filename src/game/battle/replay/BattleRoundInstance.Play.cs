/*
 * Turns recorded steps into what is seen on the grid. A repeating UI task takes a step from the
 * front of the caller's list, hands its data to ReadBattleDataNotify and then applies its
 * recoveries. Skills go on through callbacks, so a blow may land after the step's moves have
 * begun. Roles are therefore looked up by uid in RoleMap at each stage, which a dying role leaves
 * at once. Damage, cures and costs write to a role's record, and the bars are redrawn from it.
 */
namespace Kestmoor.Game;

// The steps of a replay, played in the order of arrivals, deaths, actions and moves, as on the map.
public sealed partial class BattleRoundInstance
{
    private const int FastGapMills = 100;
    private const int MoveMills = 300;
    private const string TimeCaption = "剩余时间:";

    private Action? endCall;

    /// <summary>
    /// Plays the steps, taking them from the front of the list, one every <paramref name="gap"/> milliseconds, for at most
    /// <paramref name="maxMills"/>; then runs <paramref name="end"/> and clears the view. A saved fast replay shortens the gap.
    /// </summary>
    public void StartRoundBattle(List<BattleDataCollection> dataList, Action? end, int maxMills, int gap)
    {
        endCall = () =>
        {
            // Runs while the remaining roles still stand on the grid.
            end?.Invoke();
            ClearAllMon();
        };
        var time = this.Find<Label>("Time");
        var period = OptionPage.TakeSpeedUp() ? FastGapMills : gap;
        ShowTimeLeft(time, maxMills);
        UIManager.NewRoundTask(period, task =>
        {
            maxMills -= period;
            ShowTimeLeft(time, maxMills);
            // Time is taken off before a step is played. With maxMills 1000 and a period of 300,
            // three ticks leave 700, 400 and 100 and play a step each; the fourth leaves -200 and
            // ends the run.
            if (dataList.Count == 0 || maxMills <= 0)
            {
                task.Cancel();
                var call = endCall;
                // Emptied before the call, so that a replay started by the end action keeps the
                // endCall it stores.
                endCall = null;
                call?.Invoke();
                return;
            }

            var step = dataList[0];
            dataList.RemoveAt(0);
            if (step.Data is { } data)
                ReadBattleDataNotify(data);
            Recover(step.Recover);
        });
    }

    /// <summary>Plays one step of a battle.</summary>
    public void ReadBattleDataNotify(BattleDataBean data)
    {
        // Arrivals come first so that the lookups below find them. The step's own dead leave
        // RoleMap before the actions, so they neither act nor move.
        if (data.RoleList.Count > 0)
            AddBattleRole(data.RoleList);
        if (data.DeadRoles.Count > 0)
            BattleRoleDead(data.DeadRoles);

        foreach (var use in data.ListOfDmg)
        {
            if (FindRoleInMap(use.Attacker) is not { } attacker)
                continue;
            if (use.BuffDmg is { } tick)
            {
                // Here the attacker is the one who suffers: the tick sets its own HP, and the
                // entry plays no skill.
                attacker.BuffEffect(tick);
                BattleRoleDead(tick.DeadRole);
                attacker.FlashRoleStateBar();
                continue;
            }

            PlaySkill(attacker, use);
        }

        // Moves start last, when PlaySkill has already read where the attacker and the first
        // target stood.
        foreach (var (uid, cell) in data.RoleMoving)
            FindRoleInMap(uid)?.MakeMoving(cell, null, MoveMills);
    }

    /// <summary>Places the roles. One that is on the grid already is refreshed where the record puts it.</summary>
    public void AddBattleRole(List<SpawnRole> roles)
    {
        foreach (var record in roles)
        {
            if (FindRoleInMap(record.Uid) is { } known)
            {
                known.InitHUD(record, this);
                NamePerson(known, record);
                known.Node.Position = PlaceOf(record);
            }
            else
            {
                RoleMap[record.Uid] = MakeBattleRole(record, firstEnter);
            }
        }

        // Lowered only after the loop, so no player of the first batch flashes in. ClearAllMon
        // raises it again.
        firstEnter = false;
    }

    /// <summary>Makes a role; a player who arrives after the first step flashes in.</summary>
    public RoundRole MakeBattleRole(SpawnRole record, bool first)
    {
        var role = GetFromRolePool();
        // Parent, active state and cell come before InitHUD: SetLayer needs the parent and the
        // cell, and an unseen role gets neither its bars drawn nor a monster's sound.
        role.Node.SetParent(Node);
        role.Node.Active = true;
        role.Node.Scale = Vector2.One;
        role.Node.Position = PlaceOf(record);
        role.InitHUD(record, this);
        NamePerson(role, record);
        if (!first && record.BattleKind?.RoleKind == RoleKind.RoleTypePerson)
            SkillHitEffect(FightLooks.TeleportEffect, role.Node.Position);
        return role;
    }

    public void BattleRoleDead(List<BattleRoleDead> list)
    {
        // Dead removes the role from RoleMap, so a uid listed twice falls once.
        foreach (var dead in list)
            FindRoleInMap(dead.RoleUid)?.Dead(dead.LeaveMap, clearMap: false);
    }

    public void BattleRoleGetHit(Magic skill, RoundRole target, RoundRole attacker, BattleDamage dmg)
    {
        SkillHitEffect(skill, target.Node.Position);
        if (Blows.Heals(skill, dmg))
            target.TakeCure(dmg);
        else
            target.TakeDmg(dmg);
        // Must follow the cure or damage, which writes the HP that is drawn here.
        target.FlashRoleStateBar();
        target.BuffEffectPlay(dmg);
        BattleRoleDead(dmg.DeadRole);
    }

    // The role leaves a player's name to its view.
    private static void NamePerson(RoundRole role, SpawnRole record)
    {
        // Needs InitHUD first, which finds the label. A null name is written as empty, so a pooled
        // role does not keep the last one's.
        if (record.BattleKind is { RoleKind: RoleKind.RoleTypePerson } person)
            role.SetRoleName(RichText.Escape(person.RoleName ?? ""));
    }

    /// <summary>
    /// Whole seconds, cut toward zero: 1999 gives 1, and -200 gives 0.
    /// </summary>
    private static void ShowTimeLeft(Label time, int mills) => time.Text = TimeCaption + UtilsExtend.GetDay(mills / 1000);

    private Vector2 PlaceOf(SpawnRole record)
    {
        // A missing cell is filled in on the record itself, where SetLayer and MoveToTarget look
        // for it.
        var cell = record.Location ??= new LogicSer.Vector2();
        return GetPostionByXY(cell.X, cell.Y);
    }

    private void Recover(List<BattleRoleRecover> recoveries)
    {
        foreach (var entry in recoveries)
        {
            if (FindRoleInMap(entry.Uid) is not { } role)
                continue;
            // CurHp and CurMp replace the stored values; Hp and Mp only feed the rising numbers.
            role.TakeCure(entry.Hp, entry.CurHp);
            role.AddMp(entry.Mp, entry.CurMp);
            role.FlashRoleStateBar();
        }
    }

    private void PlaySkill(RoundRole attacker, BattleSkillDmg use)
    {
        var skill = Blows.SkillOf(use.UseSkill);
        attacker.FlashMaxHp(use.MaxHp);
        attacker.CostMp(use.CostMp, use.AttackerMp);
        attacker.FlashRoleStateBar();

        var from = attacker.Node.Position;
        // Without a first target on the grid, the cast is aimed at the attacker's own place.
        var mainTarget = use.TargetDmg is [var first, ..] && FindRoleInMap(first.Uid) is { } main ? main.Node.Position : from;
        SkillCastEffect(skill, from, mainTarget, () =>
        {
            attacker.PlaySkillSound(use.UseSkill);
            foreach (var hit in use.TargetDmg)
            {
                if (FindRoleInMap(hit.Uid) is not { } target)
                    continue;
                // A projectile or a lunge calls Land when it ends; MoveToTarget calls it at once
                // if the attacker is unseen.
                if (skill.FlyEffect != "")
                    SkillFlyEffect(skill, attacker.Node.Position, target.Node.Position, Land);
                else if (skill.Atfirst == "")
                    attacker.MoveToTarget(target, Land);
                else
                    Land();

                // The target may have gone while the blow was on its way; its deaths still count.
                void Land()
                {
                    if (FindRoleInMap(hit.Uid) is { } still)
                        BattleRoleGetHit(skill, still, attacker, hit);
                    else
                        BattleRoleDead(hit.DeadRole);
                }
            }

            // Follows the start of the blows, not their landing, at the place noted before the
            // cast.
            SkillCastRangeEffect(skill, mainTarget);
        });
    }
}
