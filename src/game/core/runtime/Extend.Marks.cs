namespace Kestmoor.Game;

// The red dot and the padlock that pages hang on their entries. Each is made once, and then only shown and hidden.
public static partial class Extend
{
    public const string redDotName = "red dot of this parent";
    public const string lockofParentName = "locked Mark of this node";

    private static readonly Vector2 redDotSize = new(25);

    /// <summary>How far a red dot sits in from its parent's upper right corner.</summary>
    private static readonly Vector2 offsetSize = redDotSize * 2 / 3;

    private static readonly Vector2 centerPivot = new(0.5f);

    /// <summary>Shows a dot in the node's upper right corner, unless the node is switched off.</summary>
    public static void SetOnRedDot(this Node parent, Sprite? sprite = null)
    {
        if (!parent.Active)
            return;
        var dot = ShowMark(parent, redDotName, sprite, "etc_p/red");
        dot.AnchorMin = dot.AnchorMax = Vector2.One;
        dot.Size = redDotSize;
        dot.Offset = -offsetSize;
    }

    public static void SetRedDotOff(this Node parent) => parent.Find(redDotName)?.Active = false;

    public static void SetRedDot(this Node parent, bool shown)
    {
        if (shown)
            parent.SetOnRedDot();
        else
            parent.SetRedDotOff();
    }

    /// <summary>Shows a padlock in the middle of the node.</summary>
    public static void SetOnLock(this Node parent, Sprite? sprite = null) =>
        ShowMark(parent, lockofParentName, sprite, "etc_p/locked").Pivot = centerPivot;

    public static void SetLockOff(this Node parent) => parent.Find(lockofParentName)?.Active = false;

    public static void TryActive(this Node obj, bool active) => obj.Active = active;

    private static Node ShowMark(Node parent, string name, Sprite? sprite, string usualSprite)
    {
        if (parent.Find(name) is not { } mark)
        {
            mark = parent.AddChild(name);
            mark.SkipsLayout = true;
            sprite ??= ResourcesLoader.Load<Sprite>(usualSprite);
            mark.Add(new Image { Sprite = sprite, Hittable = false }).SetNativeSize();
        }

        mark.Active = true;
        return mark;
    }
}
