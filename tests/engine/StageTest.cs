namespace Kestmoor.Engine.Tests;

/// <summary>Gives each test a stage with an empty screen, and a list in which to note what happens.</summary>
public abstract class StageTest : IDisposable
{
    private readonly List<string> events = [];

    protected StageTest() => Screen = Game.Stage.Root.AddChild("Screen").Add<ScreenRoot>().Node;

    protected Journey Game { get; } = new();

    protected Stage Stage => Game.Stage;

    protected Node Screen { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");

    /// <summary>Adds a square that the pointer can hit.</summary>
    protected Node Box(string name, float x = 0, float y = 0, float size = 100, Node? parent = null)
    {
        var node = (parent ?? Screen).AddChild(name).Add<Image>().Node;
        (node.Size, node.Position) = (new Vector2(size), new Vector2(x, y));
        return node;
    }

    /// <summary>Adds a blue square that covers the whole screen, behind what is added after it.</summary>
    protected Node Ground()
    {
        var ground = Box("ground", size: 1280);
        ground.Get<Image>()!.Color = new Color(0.2f, 0.3f, 0.6f, 1);
        return ground;
    }

    protected void Note(string happening) => events.Add(happening);

    /// <summary>Checks all that was noted since the last check.</summary>
    protected void AssertNoted(string expected)
    {
        Assert.Equal(expected, string.Join(", ", events));
        events.Clear();
    }
}
