namespace Kestmoor.Game.Tests;

public sealed class PetRulesTests
{
    private const long A = 11, B = 12, C = 13, D = 14;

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

    // The pet leaves the position it stood on before it takes the one asked for.
    [Theory]
    [InlineData(A, 2, new[] { B, C, A })]
    [InlineData(B, 0, new[] { B, C })]
    [InlineData(D, 1, new[] { A, D, C })]
    [InlineData(D, 5, new[] { A, B, C, D })]
    public void A_placed_pet_leaves_its_old_position_first(long pet, int index, long[] after)
    {
        List<long> positions = [A, B, C];
        PetPosOnPage.PlaceIn(positions, pet, index);
        Assert.Equal(after, positions);
    }
}
