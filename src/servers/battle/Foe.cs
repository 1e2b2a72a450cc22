namespace Kestmoor.Servers;

/// <summary>A monster on a map. It roams until a hero comes close or strikes it.</summary>
public sealed class Foe(Arena arena, long uid, Breed breed) : Fighter(arena, uid)
{
    /// <summary>Unprovoked monsters leave a hero alone who is busy with so many.</summary>
    private const int Crowd = 2;

    public Breed Breed => breed;

    public override LogicSer.Attribute Stats => breed.Stats;

    internal Hero? Prey { get; private set; }

    internal override RoleBaseInfo Looks =>
        new() { RoleKind = RoleKind.RoleTypeMonster, MonId = breed.Row.Id, MoveSpeed = Stats.MoveSpeed };

    private protected override IEnumerable<Fighter> Enemies => Arena.Heroes.Where(hero => hero.IsAlive);

    internal override void Act()
    {
        if (Prey is not null && !(Prey.IsAlive && Arena.Holds(Prey) && Cell.StepsTo(Prey.Cell) <= breed.Row.View))
            Prey = null;
        Prey ??= FirstNoticed();
        if (!CanMove)
            return;

        if (Prey is null)
            Roam();
        else if (Cell.StepsTo(Prey.Cell) > breed.Row.AtkRange)
            TryApproach(Prey.Cell);
        else if (CanAttack)
            Use(breed.Attack, Prey);
    }

    private protected override void OnStruck(Fighter attacker) => Prey ??= attacker as Hero;

    private protected override BattleRoleDead Die(Fighter killer)
    {
        Arena.Remove(this);
        var player = ((Hero)killer).Player;
        player.Raise(new MonsterKilled(breed.Row, player.Level));
        return new() { RoleUid = Uid, Belong = player.Uid, ItemList = new Loot(player, breed, Arena.Map).Grant() };
    }

    // Every foe looks every round: loops rather than queries, which made a delegate and a closure each time.
    private Hero? FirstNoticed()
    {
        var heroes = Arena.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (Notices(heroes[i]))
                return heroes[i];
        }

        return null;
    }

    // At the tables' full view the whole screen would charge at once, so that is kept for a hero who waits for just that.
    private bool Notices(Hero hero) =>
        hero.IsAlive
        && Cell.StepsTo(hero.Cell) <= (hero.HoldsGround ? breed.Row.View : breed.Row.View / 3)
        && HuntersOf(hero) < Crowd;

    private int HuntersOf(Hero hero)
    {
        var (foes, hunters) = (Arena.Foes, 0);
        for (var i = 0; i < foes.Count; i++)
        {
            if (foes[i].Prey == hero)
                hunters++;
        }

        return hunters;
    }

    private void Roam()
    {
        if (Arena.Random.Percent(4) && Arena.Random.Pick(Arena.Ground.Neighbours(Cell)) is var cell && Arena.IsFree(cell))
            StepTo(cell);
    }
}
