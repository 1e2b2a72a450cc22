namespace PlanTable;

/// <summary>The pets' battle positions: entry i of the list is the pet on position i, and the positions past its end are free.</summary>
public static class PetPositions
{
    /// <summary>
    /// Places a pet on a position. It leaves the one it stood on first, so the pets after that move up; the pet that stood on
    /// the position asked for leaves the positions, and a position past the end puts the pet at the end.
    /// </summary>
    public static void Place(List<long> positions, long pet, int index)
    {
        positions.Remove(pet);
        if (index < positions.Count)
            positions[index] = pet;
        else
            positions.Add(pet);
    }
}
