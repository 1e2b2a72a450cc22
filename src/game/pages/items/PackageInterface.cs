namespace Kestmoor.Game;

/// <summary>A page that shows items as rectangles on a grid of cells.</summary>
public interface PackageInterface
{
    /// <summary>Draws the grid that the page shows anew.</summary>
    void FlashCurPage();
}
