using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>The graphics that are in sight, bottom to top. Drawing and hit testing both read it, so they always agree.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> entries = [];
    private readonly List<Group> groups = [];
    private readonly List<Entry> unsorted = [];

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    /// <summary>Maps the world to the screen, as the camera showed it when the list was built.</summary>
    public Matrix3x2 World { get; private set; }

    public void Rebuild(Node root, Camera camera)
    {
        unsorted.Clear();
        groups.Clear();
        World = camera.WorldToScreenMatrix;
        for (var i = 0; i < root.Children.Count; i++)
        {
            var node = root.Children[i];
            var onScreen = node.Get<ScreenRoot>() is not null;
            var rank = new Rank(onScreen, SortingLayer.Default, 0);
            Visit(node, onScreen ? Matrix3x2.Identity : World, Stage.Screen, 1, rank);
        }

        // Neighbours mostly share a rank, so sorting their runs is far less work than sorting them all.
        groups.Sort(static (a, b) => a.Rank.Key != b.Rank.Key ? a.Rank.Key.CompareTo(b.Rank.Key) : a.Start - b.Start);
        entries.Clear();
        foreach (var group in groups)
            entries.AddRange(CollectionsMarshal.AsSpan(unsorted).Slice(group.Start, group.Count));
    }

    /// <summary>Returns the topmost hittable graphic at a point of the screen.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            ref readonly var entry = ref Entries[i];
            if (entry.Graphic.Hittable && entry.Clip.Contains(point) && Matrix3x2.Invert(entry.Matrix, out var toLocal)
                && entry.Graphic.HitRect.Contains(Vector2.Transform(point, toLocal)))
            {
                return entry.Graphic;
            }
        }

        return null;
    }

    private void Visit(Node node, in Matrix3x2 parentMatrix, Rect clip, float alpha, Rank rank)
    {
        if (!node.ActiveInScene)
            return;
        var matrix = node.LocalMatrix * parentMatrix;
        alpha *= node.Alpha;
        var components = node.ComponentSpan;
        for (var i = 0; i < components.Length; i++)
        {
            // Looked for by its own class, which is cheaper than a generic look-up for every node of every frame.
            if (components[i] is Sorting sorting)
            {
                if (sorting.IsShown)
                    (rank, clip) = (new Rank(rank.OnScreen, sorting.Layer, sorting.Order), Stage.Screen);
                break;
            }
        }

        var childClip = clip;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is Graphic { IsShown: true } graphic && InSight(graphic, matrix, clip))
                Add(new Entry(graphic, matrix, clip, alpha) { InWorld = !rank.OnScreen }, rank);
            else if (components[i] is Clip { IsShown: true })
                childClip = clip.Intersect(node.Rect.Transform(matrix));
        }

        foreach (var child in node.ChildSpan)
            Visit(child, matrix, childClip, alpha, rank);
    }

    private static bool InSight(Graphic graphic, in Matrix3x2 matrix, Rect clip) =>
        graphic.Bounds.Transform(matrix).Overlaps(clip) || (graphic.Hittable && graphic.HitRect.Transform(matrix).Overlaps(clip));

    private void Add(Entry entry, Rank rank)
    {
        if (groups.Count > 0 && groups[^1].Rank == rank)
            groups[^1] = groups[^1] with { Count = groups[^1].Count + 1 };
        else
            groups.Add(new Group(rank, unsorted.Count, 1));
        unsorted.Add(entry);
    }

    /// <param name="Matrix">Maps the graphic's node to the screen.</param>
    /// <param name="Clip">The part of the screen in which it shows.</param>
    public readonly record struct Entry(Graphic Graphic, Matrix3x2 Matrix, Rect Clip, float Alpha)
    {
        /// <summary>Whether its node is in the world, and moves with the camera, rather than on the screen.</summary>
        public bool InWorld { get; init; }
    }

    private readonly record struct Rank(bool OnScreen, SortingLayer Layer, int Order)
    {
        public long Key => (OnScreen ? 1L << 48 : 0) + ((long)Layer << 40) + Order;
    }

    private readonly record struct Group(Rank Rank, int Start, int Count);
}
