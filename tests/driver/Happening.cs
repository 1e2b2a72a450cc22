namespace Kestmoor.Driver;

/// <summary>
/// Something that befalls the game while the random player plays, beside the player's own input: a level gained, the day
/// turning, a line cut. The journey that plays supplies these, since they reach into its servers and its clock.
/// </summary>
/// <param name="Name">One word, which names it in a recorded event.</param>
/// <param name="Weight">How often it comes, against the player's own events, which weigh 100 in all.</param>
/// <param name="Apply">Makes it happen within one step, given its argument, and runs the frames that it needs.</param>
/// <param name="Arguments">The argument is drawn below this, such as the byte after which a line is cut.</param>
public sealed record Happening(string Name, int Weight, Action<int> Apply, int Arguments = 1);
