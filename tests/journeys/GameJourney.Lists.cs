using System.Globalization;
using System.Reflection;

namespace Kestmoor.Journeys.Tests;

// Every shown list of the game's recycling kind shows its rows where its view stands: whatever scrolled or refilled it, each
// entry whose place lies in the view has a shown row there, filled with that entry.
public sealed partial class GameJourney
{
    public const string ListsShowTheirRows = "every shown list shows its rows";

    // Rows that reach into the view by less than this are taken as outside it.
    private const float Edge = 0.5f;

    private ListMembers? listMembers;

    private void AddListCheck() => AddCheck(ListsShowTheirRows, ListRowsAmiss);

    /// <summary>The recycling lists that are shown now, each with its scroll view.</summary>
    private IEnumerable<(ScrollView Scroll, Component List)> ShownLists() =>
        from scroll in ShownScrollViews()
        from component in scroll.Node.Components
        where component.GetType().FullName == ListMembers.TypeName
        select (scroll, component);

    private string? ListRowsAmiss()
    {
        foreach (var (scroll, list) in ShownLists())
        {
            if (RowsAmiss(scroll, list) is { } amiss)
                return amiss;
        }

        return null;
    }

    private string? RowsAmiss(ScrollView scroll, Component list)
    {
        var members = MembersOf(list);
        var rows = members.Rows(list);
        var count = members.Count(list);
        if (rows.Count == 0 || count == 0)
            return null;

        // The view along the list's axis, from the edge of the content at which the first row stands.
        var forward = members.Forward(list);
        var content = scroll.Content;
        if (!Matrix3x2.Invert(content.GlobalMatrix, out var toContent))
            return null;
        var view = scroll.View.Rect.Transform(scroll.View.GlobalMatrix * toContent);
        var box = content.Rect;
        var start = Vector2.Dot(forward, forward.X + forward.Y > 0 ? box.Min : box.Max);
        var (near, far) = Span(view, forward, start);
        if (!(far - near > Edge))
            return null;

        var (step, length, skips, shown) = (members.Step(list), members.Length(list), members.Skips(list), members.Shown(list));
        var first = Math.Max(0, (int)MathF.Floor(near / Math.Max(step, 1)) - skips.Length);
        for (var index = first; index < count; index++)
        {
            var at = (index + skips.Count(skip => skip <= index)) * step;
            if (at >= far - Edge)
                break;
            if (at + length <= near + Edge)
                continue;
            var slot = Array.IndexOf(shown, index);
            var row = slot < 0 ? null : rows[slot];
            var name = $"item_{index.ToString(CultureInfo.InvariantCulture)}";
            if (row is null || !row.ActiveInScene || row.Name != name || !Overlaps(row.Rect.Transform(row.LocalMatrix), view, forward))
            {
                var held = string.Join(", ", rows.Select((each, i) => (each, i)).Where(pair => pair.each.Active)
                    .Select(pair => shown[pair.i] < 0 ? $"{pair.each.Name} (not filled)" : pair.each.Name));
                return $"the list {scroll.Node.Path} of {count} rows stands at row {index}, which is not shown there; its rows: {held}";
            }
        }

        return null;
    }

    private ListMembers MembersOf(Component list) =>
        listMembers is { } known && known.Type == list.GetType() ? known : listMembers = new(list.GetType());

    private static (float Near, float Far) Span(Rect box, Vector2 forward, float start)
    {
        var (a, b) = (Vector2.Dot(forward, box.Min) - start, Vector2.Dot(forward, box.Max) - start);
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private static bool Overlaps(Rect row, Rect view, Vector2 forward)
    {
        var (rowNear, rowFar) = Span(row, forward, 0);
        var (viewNear, viewFar) = Span(view, forward, 0);
        return rowFar > viewNear + Edge && rowNear < viewFar - Edge;
    }

    /// <summary>What the check reads of the game's recycling list, which lives in the game's module.</summary>
    private sealed class ListMembers(Type type)
    {
        public const string TypeName = "Kestmoor.Game.InfinityScrollView";

        private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        private readonly FieldInfo pool = type.GetField("listItem", Own)!;
        private readonly FieldInfo filled = type.GetField("indexInSlot", Own)!;
        private readonly FieldInfo rowLength = type.GetField("itemSize_", Own)!;
        private readonly PropertyInfo total = type.GetProperty("totalNumberItem")!;
        private readonly PropertyInfo step = type.GetProperty("itemSize")!;
        private readonly PropertyInfo skips = type.GetProperty("list_skip_Index")!;
        private readonly PropertyInfo axis = type.GetProperty("type")!;
        private readonly PropertyInfo vertical = type.GetProperty("verticalType")!;
        private readonly PropertyInfo horizontal = type.GetProperty("horizontalType")!;

        public Type Type { get; } = type;

        public List<Node> Rows(Component list) => (List<Node>)pool.GetValue(list)!;

        /// <summary>For each pooled row, the entry that it was last filled with since the list was set up, or -1.</summary>
        public int[] Shown(Component list) => (int[])filled.GetValue(list)!;

        public int Count(Component list) => (int)total.GetValue(list)!;

        public float Step(Component list) => (float)step.GetValue(list)!;

        public float Length(Component list) => (float)rowLength.GetValue(list)!;

        public int[] Skips(Component list) => (int[])skips.GetValue(list)!;

        /// <summary>Points from each row to the next, in the content's space.</summary>
        public Vector2 Forward(Component list) => Convert.ToInt32(axis.GetValue(list), CultureInfo.InvariantCulture) == 0
            ? new Vector2(0, Convert.ToInt32(vertical.GetValue(list), CultureInfo.InvariantCulture) == 0 ? -1 : 1)
            : new Vector2(Convert.ToInt32(horizontal.GetValue(list), CultureInfo.InvariantCulture) == 0 ? 1 : -1, 0);
    }
}
