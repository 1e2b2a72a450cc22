namespace PlanTable;

/// <summary>A kind of pet that can be summoned.</summary>
public sealed class Pet : ConfigBase
{
    public string Petname;

    /// <summary>The quality, 1 to 4.</summary>
    public int Pinzhi;

    /// <summary>The kind's weight in the normal summon.</summary>
    public int Chouka;

    /// <summary>The kind's weight in the advanced summon.</summary>
    public int GaoJichou;

    /// <summary>The sprite, in the atlas "pet_p/pet".</summary>
    public string Tupian;

    /// <summary>The aptitudes, each "pet stat#percent". Stats 1 to 6 are the stat columns of <see cref="PetLevel"/>.</summary>
    public List<string> Zizhi;
}
