namespace Kestmoor.Game;

/// <summary>The three commonest ways of telling the player something.</summary>
public static class ExtentOfTips
{
    /// <summary>Shows a red toast.</summary>
    public static void Fly(this string line) => Fly(line, Color.Red);

    public static void Fly(this string line, Color color) => TipsManager.FloatMsg(line, color);

    /// <inheritdoc cref="TipsManager.Alert"/>
    public static TipsNode Alert(this string line, Action? a = null, bool maskClose = false) =>
        TipsManager.GetInstance().Alert(line, a, maskClose);

    /// <inheritdoc cref="TipsManager.Confirm"/>
    public static TipsNode Confirm(this string line, Action? a, Action? cancle = null) =>
        TipsManager.GetInstance().Confirm(line, a, cancle);
}
