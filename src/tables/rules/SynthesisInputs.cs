using System.Globalization;

namespace PlanTable;

/// <summary>What a synthesis recipe takes: its ingredients by id, and where it asks for one a piece of equipment besides.</summary>
public static class SynthesisInputs
{
    /// <summary>The item id of a piece input that any piece of equipment meets.</summary>
    public const int AnyPiece = -1;

    /// <summary>Each id of the recipe's ingredients with the number needed, in the order of first mention.</summary>
    public static Dictionary<int, int> Ingredients(Synthesis recipe)
    {
        var need = new Dictionary<int, int>();
        foreach (var id in recipe.Deduct)
            need[id] = need.GetValueOrDefault(id) + 1;
        return need;
    }

    /// <summary>
    /// The piece of equipment that the recipe asks for besides its ingredients, "item#strengthening#plus", each the least that
    /// the piece must have; null when it asks for none. A field that is missing or no number reads 0.
    /// </summary>
    public static (int ItemId, int Strength, int Plus)? Piece(Synthesis recipe)
    {
        if (string.IsNullOrEmpty(recipe.Deduct1))
            return null;
        var fields = recipe.Deduct1.Split('#');
        return (Field(0), Field(1), Field(2));

        int Field(int index) =>
            index < fields.Length && int.TryParse(fields[index], CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>
    /// Whether a piece meets the input: unlocked equipment of the input's item (any, for <see cref="AnyPiece"/>), strengthened
    /// and plussed at least as far.
    /// </summary>
    public static bool Meets(LogicSer.Item piece, (int ItemId, int Strength, int Plus) input) =>
        ItemKinds.IsEquipment(piece.ItemType) && !piece.Locked && (input.ItemId == AnyPiece || piece.ItemId == input.ItemId)
        && piece.StrengthRank >= input.Strength && piece.PlusLevel >= input.Plus;
}
