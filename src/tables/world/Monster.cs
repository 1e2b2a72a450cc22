namespace PlanTable;

/// <summary>A kind of monster. The client shows its name, sprite, sounds and rank; the combat figures are the server's.</summary>
public sealed class Monster : ConfigBase
{
    /// <summary>An event monster's name ends in the digit of its tier, which readers strip.</summary>
    public string Name;

    /// <summary>The sprite in the atlases "mon_p/mon" and "monster_p/monster".</summary>
    public string HeadImg;

    /// <summary>The clip under "sound_p/mon/" that plays when the monster appears.</summary>
    public string MonSound;

    /// <summary>The clip of its normal attack.</summary>
    public string AtkSound;

    /// <summary>The clip of its death.</summary>
    public string DieSound;

    /// <summary>Ids of <see cref="Magic"/>.</summary>
    public List<int> Skill;

    /// <summary>The rank, which colours the name: 0 ordinary, 1 rare, 2 golden, 3 boss.</summary>
    public int MonLevel;

    public int level;

    /// <summary>The most targets of one attack.</summary>
    public int AtkNum;

    /// <summary>The monster's damage reduction figure.</summary>
    public int DmgDesc;

    /// <summary>How far it sees, in cells.</summary>
    public int View;

    /// <summary>How far it strikes, in cells.</summary>
    public int AtkRange;

    public long Exp;
    public int Hprecovery;
    public long Hp;

    /// <summary>The least damage of an attack.</summary>
    public int Dc;

    /// <summary>The most damage of an attack.</summary>
    public int DcMax;

    /// <summary>Physical defence.</summary>
    public int AC;

    /// <summary>Magic defence.</summary>
    public int MC;

    /// <summary>Accuracy.</summary>
    public int Hit;

    /// <summary>Evasion.</summary>
    public int ACmiss;

    /// <summary>Milliseconds between attacks.</summary>
    public int AttackSpeed;

    /// <summary>Milliseconds a step.</summary>
    public int MovingSpeed;

    /// <summary>The kind of its damage: 1 physical, 2 magic.</summary>
    public int Shtype;

    /// <summary>A further combat figure, which the monsters of the first five maps and of the events lack.</summary>
    public int DrkC;

    /// <summary>The companion of <see cref="DrkC"/>, held by the same monsters.</summary>
    public int ZsC;
}
