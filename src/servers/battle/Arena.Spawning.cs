namespace Kestmoor.Servers;

// Monsters live only around the heroes, and are those of the pack that make a good fight for them.
public sealed partial class Arena
{
    private const int FoesPerHero = 15;

    /// <summary>In steps from a hero: where monsters appear, and beyond which they leave.</summary>
    private const int NearestSpawn = 3, FarthestSpawn = 6, Horizon = 8;

    private const int SpawnInterval = 200;
    private const int ElitePercent = 5;

    /// <summary>The longest fight, in seconds, that a hero is given with an ordinary and with an elite monster.</summary>
    private const double LongestFight = 9, LongestEliteFight = 30;

    /// <summary>The most of its HP that such a fight may cost the hero.</summary>
    private const double DearestFight = 0.2, DearestEliteFight = 0.8;

    private readonly List<Breed> pack;

    /// <summary>Whether monsters come and go by themselves.</summary>
    public bool IsWild { get; set; } = true;

    /// <summary>Puts any monster of the tables on the nearest free cell.</summary>
    public Foe Spawn(int monsterId, Cell near)
    {
        var row = Rows.Get<Monster>(monsterId);
        return Spawn(new Breed(row, pack.FirstOrDefault()?.Row ?? row), FreeCellNear(near));
    }

    /// <summary>Has a monster leave without a fight.</summary>
    public void Dismiss(Foe foe)
    {
        foe.Hp = 0;
        foes.Remove(foe);
        Report.DeadRoles.Add(new() { RoleUid = foe.Uid, LeaveMap = true });
    }

    private static bool IsFairMatch(Breed breed, Hero hero, List<Skill> skills)
    {
        var dealt = skills.Average(skill => Damage.Usual(hero.Stats, skill, breed.Stats)) * 1000 / hero.Stats.AtkSpeed;
        var taken = Damage.Usual(breed.Stats, breed.Attack, hero.Stats) * 1000 / breed.Stats.AtkSpeed;
        var seconds = breed.Stats.Hp / Math.Max(double.Epsilon, dealt - breed.Stats.HpRecover);
        var (longest, dearest) = breed.IsElite ? (LongestEliteFight, DearestEliteFight) : (LongestFight, DearestFight);
        return seconds <= longest && seconds * taken <= dearest * hero.Stats.Hp;
    }

    private Foe Spawn(Breed breed, Cell cell)
    {
        var foe = new Foe(this, battles.NextFoeUid(), breed) { Cell = cell };
        foe.Restore();
        foes.Add(foe);
        Report.RoleList.Add(foe.ToSpawn());
        return foe;
    }

    private void Surround(Hero hero)
    {
        for (var count = 0; count < FoesPerHero; count++)
            SpawnNear(hero);
    }

    private void Repopulate()
    {
        if (!IsWild || Now % SpawnInterval != 0)
            return;

        if (FirstStray() is { } stray)
            Dismiss(stray);
        foreach (var hero in heroes.Where(hero => hero.IsAlive))
            SpawnNear(hero);
    }

    // A loop rather than a query, which made a predicate for every foe each time.
    private Foe? FirstStray()
    {
        foreach (var foe in foes)
        {
            if (IsOutOfSight(foe))
                return foe;
        }

        return null;
    }

    private bool IsOutOfSight(Foe foe)
    {
        foreach (var hero in heroes)
        {
            if (hero.Cell.StepsTo(foe.Cell) <= Horizon)
                return false;
        }

        return true;
    }

    private void SpawnNear(Hero hero)
    {
        if (!IsWild || pack.Count == 0 || foes.Count(foe => foe.Cell.StepsTo(hero.Cell) <= Horizon) >= FoesPerHero)
            return;

        var places = Ground.Cells.Where(cell => cell.StepsTo(hero.Cell) is >= NearestSpawn and <= FarthestSpawn && IsFree(cell));
        if (places.ToList() is { Count: > 0 } free)
            Spawn(ChooseBreed(hero), Random.Pick(free));
    }

    /// <summary>The first of the pack comes whether or not the hero is ready for the map.</summary>
    private Breed ChooseBreed(Hero hero)
    {
        var skills = hero.Repertoire();
        var fair = pack.Where(breed => breed == pack[0] || IsFairMatch(breed, hero, skills)).ToLookup(breed => breed.IsElite);
        var elite = fair[true].Any() && !foes.Exists(foe => foe.Breed.IsElite) && Random.Percent(ElitePercent);
        var choices = fair[elite].ToList();
        return Random.Pick(choices, weight: breed => 1 + choices.IndexOf(breed));
    }
}
