/*
 * Answers the battle requests that a player makes by hand. Each handler first finds the player's
 * hero through HeroOf, which refuses anyone on no map, then acts on that hero and replies. Other
 * heroes on the map learn of a step by broadcast.
 */
namespace Kestmoor.Servers;

/// <summary>What a player does by hand in a fight.</summary>
public sealed class BattleCommands : Feature
{

    [Handler]
    public ResAutoBattleSwitch Switch(Player player, ReqAutoBattleSwitch request)
    {
        var hero = HeroOf(player);
        (hero.IsAutomatic, hero.HoldsGround) = (request.Open, request.PointerBattleOn);
        return new();
    }

    [Handler]
    public ResBattleMoving Step(Player player, ReqBattleMoving request)
    {
        var hero = HeroOf(player);
        // A refused step is told to this player alone. Either way the reply gives the cell where
        // the hero now stands.
        if (hero.TrySteer(request.X, request.Y))
            hero.Arena.Broadcast(new BattleRoleMovingNotify { RoleId = hero.Uid, NewPosition = hero.Cell.ToVector() });
        else
            player.Push(new BattleMovingErrorNotify());
        return new() { CurPosition = hero.Cell.ToVector() };
    }

    [Handler]
    public ResBattleUseSkill UseSkill(Player player, ReqBattleUseSkill request)
    {
        var hero = HeroOf(player);
        var used = hero.TryUse(request.Skill);
        // A kill's loot restates gem stacks, so it must reach the client before anything this request goes on to change.
        if (used)
            hero.Arena.Flush();
        return new() { HaveUse = used };
    }

    [Handler]
    public ResBattleQuickDrug Drink(Player player, ReqBattleQuickDrug request)
    {
        var hero = HeroOf(player);
        // Checked before Spend, so a dead hero's request uses up nothing.
        Refusal.Unless(hero.IsAlive, "复活后才能使用药品");
        // Only a potion with exactly three fields passes: HP, MP and seconds.
        if (UseEffect.Of(player.Spend(request.ItemUid).Row()) is not { Kind: UseEffect.Potion, Fields: [var hp, var mp, var seconds] })
            throw new Refusal("这不是药品");

        hero.Drink(hp, mp, seconds);
        return new();
    }

    private Hero HeroOf(Player player) => World.Feature<Battles>().HeroOf(player) ?? throw new Refusal("你不在任何地图上");
}
