namespace Kestmoor.Game;

/// <summary>
/// A twinkle: an animation that plays at a new place of the screen, and at a new speed, each time round. One class serves both
/// the templates that name an atlas and the code that hands it its frames.
/// </summary>
public sealed class FadeShow : Component
{
    /// <summary>The atlas of its frames; or leave it empty and call <see cref="SetClips"/>.</summary>
    [Setting]
    public string path { get; set; } = "";

    /// <summary>The animator that it adds to its node when it is made.</summary>
    public SrcAnimator anima { get; private set; } = null!;

    public void SetClips(IEnumerable<Sprite>? sprites) => anima.SetClips(sprites, RandomSpeed()).OnComplete(Jump, endDel: false);

    protected override void OnCreate()
    {
        anima = Node.Add<SrcAnimator>();
        if (path != "")
            SetClips(ResourcesLoader.LoadAtlas(path));
    }

    private static int RandomSpeed() => UtilsExtend.RandomRange(3, 20);

    private void Jump()
    {
        var (x, y) = ((int)Stage.Screen.Max.X, (int)Stage.Screen.Max.Y);
        Node.Position = new Vector2(UtilsExtend.RandomRange(-x, x), UtilsExtend.RandomRange(-y, y));
        anima.SetSpeed(RandomSpeed());
    }
}
