using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PetPositionsTests
{
    private const long A = 11, B = 12, C = 13, D = 14;

    // The pet leaves the position it stood on before it takes the one asked for.
    [Theory]
    [InlineData(A, 2, new[] { B, C, A })]
    [InlineData(B, 0, new[] { B, C })]
    [InlineData(D, 1, new[] { A, D, C })]
    [InlineData(D, 5, new[] { A, B, C, D })]
    public void A_placed_pet_leaves_its_old_position_first(long pet, int index, long[] after)
    {
        List<long> positions = [A, B, C];
        PetPositions.Place(positions, pet, index);
        Assert.Equal(after, positions);
    }
}
