/*
 * Tests the growth of pets: experience from food, the figures of a rank's row, the order of a list
 * and the choice of a pet to devour. AddExperience changes the pet it is given, while the other
 * methods answer from their arguments and the pet tables. Rank limits the level, and quality
 * decides both how many pets a rank up needs and which ones will do.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PetGrowthTests
{
    // Pet levels 2 to 4 need 20, 30 and 50; levels 10 and 11 need 400 and 500.
    [Theory]
    [InlineData(1, 1, 0, 19, 1, 19)]
    [InlineData(1, 1, 5, 15, 2, 0)]
    [InlineData(1, 1, 0, 100, 4, 0)]
    [InlineData(1, 9, 0, 900, 10, 500)]
    [InlineData(2, 9, 0, 900, 11, 0)]
    [InlineData(1, 10, 0, 5_000, 10, 5_000)]
    public void Food_raises_a_pet_by_the_next_level_s_need_up_to_ten_levels_a_rank(
        int rank, int level, int held, int gained, int newLevel, int left)
    {
        // Each level uses up its need and the rest carries on: 100 = 20 + 30 + 50 lifts level 1 to
        // 4. At ten levels a rank the rest is kept: 900 at level 9 leaves 500 at rank 1, but
        // reaches level 11 at rank 2.
        var pet = new PetInfo { Rank = rank, Level = level, Exp = held };
        PetGrowth.AddExperience(pet, gained);
        Assert.Equal((newLevel, left), (pet.Level, pet.Exp));
    }

    // At rank 3 a pet devours 7, 4, 2 or 1 of its kin by quality, and its figures gain 30, 60, 90 or 150 percent.
    [Theory]
    [InlineData(3, 1, 7, 30)]
    [InlineData(3, 2, 4, 60)]
    [InlineData(3, 4, 1, 150)]
    [InlineData(3, 5, 0, 0)]
    [InlineData(11, 1, 0, 0)]
    public void A_rank_s_row_gives_by_quality_the_pets_to_devour_and_the_figures_bonus(int rank, int quality, int need, int bonus)
    {
        // Rank 11 and quality 5 have no figures, and both methods answer 0.
        var row = extendOfConfig.GetConfigById<PetXingji>(rank);
        Assert.Equal((need, bonus), (PetGrowth.DevourNeed(row, quality), PetGrowth.RankBonus(row, quality)));
    }

    [Fact]
    public void Pets_are_listed_by_rank_and_level_then_id_ties_keeping_their_order()
    {
        // Pet 2 has the higher rank but the lower level and comes last. Among equals the higher
        // PetId leads, so 3 precedes 1 and 4.
        PetInfo[] pets =
        [
            new() { PetUid = 1, Rank = 1, Level = 5, PetId = 3 }, new() { PetUid = 2, Rank = 2, Level = 3, PetId = 1 },
            new() { PetUid = 3, Rank = 1, Level = 5, PetId = 7 }, new() { PetUid = 4, Rank = 1, Level = 5, PetId = 3 },
        ];
        Assert.Equal([3L, 1, 4, 2], PetGrowth.Sorted(pets).Select(pet => pet.PetUid));
    }

    // Pets 1 to 6 are of quality 1, pet 7 of quality 2; pet 9999 has no row.
    [Theory]
    [InlineData(10, 1, false)]
    [InlineData(11, 2, true)]
    [InlineData(12, 3, false)]
    [InlineData(13, 7, false)]
    [InlineData(14, 9999, false)]
    public void A_rank_up_devours_another_pet_of_its_quality_on_no_position(long uid, int petId, bool devoured)
    {
        // Pet 12 stands on a position and 10 is the pet itself, so neither may be devoured though
        // their quality fits.
        var common = new CommonData { PosPet = [12] };
        var pet = new PetInfo { PetUid = 10, PetId = 1 };
        Assert.Equal(devoured, PetGrowth.MayDevour(common, pet, new PetInfo { PetUid = uid, PetId = petId }));
    }
}
