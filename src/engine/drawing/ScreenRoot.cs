namespace Kestmoor.Engine;

/// <summary>
/// Puts a top-level node and everything under it on the screen, above the world, and gives it the screen's size. All other
/// nodes are in the world and are seen through the <see cref="Camera"/>.
/// </summary>
public sealed class ScreenRoot : Layout
{
    private protected override void Arrange() => Node.Size = Stage.Screen.Size;
}
