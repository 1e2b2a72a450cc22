/*
 * Checks that a LiveList keeps its order and finds the right members while it is changed, between
 * walks and during them. Walked joins the members a walk visits, and its optional action changes
 * the list from inside that walk.
 */
namespace Kestmoor.Engine.Tests;

public sealed class LiveListTests
{
    private static string Walked(LiveList<string> list, Action<string>? during = null)
    {
        var seen = new List<string>();
        list.Walk(member =>
        {
            seen.Add(member);
            during?.Invoke(member);
        });
        return string.Join(",", seen);
    }

    [Fact]
    public void Removals_find_their_members_after_the_list_has_closed_its_gaps()
    {
        var list = new LiveList<string>();
        string a = "a", b = "b", c = "c", d = "d";
        foreach (var member in new[] { a, b, c, d })
            list.Add(member);

        list.Remove(b);
        Assert.Equal("a,c,d", Walked(list));

        // Each has moved down a place: removing them must take out these and no others.
        list.Remove(d);
        // Adding a member twice keeps one of it, and removing it twice below does no harm.
        list.Add(b);
        list.Add(b);
        list.Remove(a);
        Assert.Equal("c,b", Walked(list));

        list.Remove(b);
        list.Remove(b);
        list.Add(a);
        Assert.Equal("c,a", Walked(list));
    }

    [Fact]
    public void A_member_added_during_a_walk_waits_for_the_next_and_one_removed_ahead_is_skipped()
    {
        var list = new LiveList<string>();
        string a = "a", b = "b", c = "c", late = "late";
        foreach (var member in new[] { a, b, c })
            list.Add(member);

        Assert.Equal("a,c", Walked(list, member =>
        {
            if (member == a)
            {
                list.Remove(b);
                list.Add(late);
            }
        }));
        // The list is now a, c, late. Removing c at the first step skips it, and the same call at
        // the last step finds nothing to remove.
        Assert.Equal("a,late", Walked(list, member => list.Remove(c)));
        Assert.Equal("a,late", Walked(list));
    }
}
