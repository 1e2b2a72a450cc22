/*
 * Sorts three pets: the two of rank 1 and level 5 come first, the higher PetId leading, and the
 * one of rank 2 and level 3 comes last.
 */
namespace Kestmoor.Game.Tests;

public sealed class PetRulesTests
{
    [Fact]
    public void Pets_are_listed_by_rank_and_level_then_id_the_highest_first()
    {
        PetInfo[] pets =
        [
            new() { PetUid = 1, Rank = 1, Level = 5, PetId = 3 },
            new() { PetUid = 2, Rank = 2, Level = 3, PetId = 1 },
            new() { PetUid = 3, Rank = 1, Level = 5, PetId = 9 },
        ];
        Assert.Equal([3L, 1L, 2L], PetListCell.Sorted(pets).Select(pet => pet.PetUid));
    }
}
