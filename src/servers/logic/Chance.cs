namespace Kestmoor.Servers;

/// <summary>The draws that the rules are written in.</summary>
public static class Chance
{
    /// <summary>Returns true so many times in a hundred.</summary>
    public static bool Percent(this Random random, double percent) => random.NextDouble() * 100 < percent;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Picks each choice as often as its share of the weights says.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = random.NextDouble() * choices.Sum(weight);
        foreach (var choice in choices)
        {
            if ((left -= weight(choice)) < 0)
                return choice;
        }

        return choices[^1];
    }
}
