using LogicSer;

namespace PlanTable;

/// <summary>How pets grow: the order in which they are listed, how far food raises them, and what a rank-up devours.</summary>
public static class PetGrowth
{
    /// <summary>Each rank lets a pet rise so many levels.</summary>
    public const int LevelsPerRank = 10;

    /// <summary>The pets, the strongest first: by rank and level together, then by id; ties keep their order.</summary>
    public static List<PetInfo> Sorted(IEnumerable<PetInfo> pets) =>
        [.. pets.OrderByDescending(pet => ((pet.Rank + pet.Level) * 1000L) + pet.PetId)];

    /// <summary>The highest level that food takes a pet of this rank to; a rank-up lifts it.</summary>
    public static int LevelCap(int rank) => rank * LevelsPerRank;

    /// <summary>
    /// Adds experience to a pet and raises its level while the experience covers the next level's need, up to its rank's cap.
    /// A level without a row stops the rise.
    /// </summary>
    public static void AddExperience(PetInfo pet, int experience)
    {
        pet.Exp += experience;
        while (pet.Level < LevelCap(pet.Rank) && extendOfConfig.GetConfigById<PetLevel>(pet.Level + 1) is { } next
            && pet.Exp >= next.upNeed)
        {
            pet.Exp -= next.upNeed;
            pet.Level++;
        }
    }

    /// <summary>How many pets of its own quality (1 to 4) a pet of this rank devours to rise a rank; 0 without a row.</summary>
    public static int DevourNeed(PetXingji? rank, int quality) => rank is null ? 0 : quality switch
    {
        1 => rank.Pin1,
        2 => rank.Pin2,
        3 => rank.Pin3,
        4 => rank.Pin4,
        _ => 0,
    };

    /// <summary>The percentage by which a pet of this rank and quality raises its figures beyond its aptitude.</summary>
    public static int RankBonus(PetXingji? rank, int quality) => rank is null ? 0 : quality switch
    {
        1 => rank.Shuxing1,
        2 => rank.Shuxing2,
        3 => rank.Shuxing3,
        4 => rank.Shuxing4,
        _ => 0,
    };

    /// <summary>
    /// Whether a rank-up of <paramref name="pet"/> may devour <paramref name="other"/>: another pet, on no position, of the same
    /// quality.
    /// </summary>
    public static bool MayDevour(CommonData common, PetInfo pet, PetInfo other) =>
        other.PetUid != pet.PetUid && !common.PosPet.Contains(other.PetUid)
        && QualityOf(other) is { } quality && quality == QualityOf(pet);

    private static int? QualityOf(PetInfo pet) => extendOfConfig.GetConfigById<Pet>(pet.PetId)?.Pinzhi;
}
