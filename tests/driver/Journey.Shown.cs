namespace Kestmoor.Driver;

// What is on the screen now, for the checks that the game's journeys run after each step.
public partial class Journey
{
    /// <summary>The scroll views that are shown now, found among the few components that the stage calls late in a frame.</summary>
    public List<ScrollView> ShownScrollViews()
    {
        var found = new List<ScrollView>();
        Stage.Scheduler.WalkLateUpdating(component =>
        {
            if (component is ScrollView scroll)
                found.Add(scroll);
        });
        return found;
    }

    /// <summary>The nodes whose pictures or texts are drawn now, bottom to top, as the last frame laid them out.</summary>
    public List<Node> DrawnNodes()
    {
        var found = new List<Node>();
        foreach (var entry in Stage.DrawList.Entries)
            found.Add(entry.Graphic.Node);
        return found;
    }
}
