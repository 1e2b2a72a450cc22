/*
 * Checks the node helpers: lookups and their reports, row reuse, the walk through the scene,
 * mapping between world and screen, the jump and clip events. The tests build small trees under
 * Screen or Stage.Root and read back names, positions or messages. ExpectFaults collects what is
 * reported while its action runs, and Player.Wait moves time on for the jump and the clip. The
 * nested Page records that its OnCreate has run.
 */
namespace Kestmoor.Game.Tests;

public sealed class NodeHelperTests : GameTest
{
    [Fact]
    public void A_lookup_starts_a_hidden_script_and_reports_a_missing_child()
    {
        var hidden = Screen.AddChild("page").AddChild("tab");
        hidden.Active = false;
        hidden.Add<Page>();

        Assert.True(Screen.Find<Page>("page/tab").Started);
        Assert.Same(hidden, Screen.Find<Node>("page/tab"));
        Assert.Null(Screen.Find<Label>("page/tab"));
        // A path starts at the direct children, so "tab" alone misses the node below "page".
        // GetChild counts from zero, and Screen has one child. Three lookups miss, yet two
        // messages are expected.
        Assert.Equal(
            [
                "tab of parent Canvas not found in root,please check for child Path",
                "parent Canvas not have 1 link child,please check for child Path",
            ],
            Player.ExpectFaults(() => _ = (Screen.Find<Page>("tab"), Utils.Find(Screen, "tab"), Screen.GetChild<Label>(1))));

        // The game's switch for its log silences the reports too.
        Log.show = false;
        try
        {
            Assert.Empty(Player.ExpectFaults(() => _ = (Screen.Find<Page>("tab"), Screen.GetChild<Label>(1))));
        }
        finally
        {
            // The switch is static; left off after a failed check, it would silence reports in
            // later tests too.
            Log.show = true;
        }
    }

    [Fact]
    public void A_list_reuses_its_rows_and_hides_those_left_over()
    {
        Screen.AddChild("row").Active = false;
        string Fill(string items)
        {
            Screen.FillRows(items, (row, item) => row.Name = $"{item}");
            return string.Concat(Screen.Children.Select(row => row.Active ? row.Name : "-"));
        }

        // A string is filled in character by character. The prepared row serves as the first row,
        // otherwise the first result would begin with a dash. The calls run from left to right on
        // the same children, so the fourth row is first made for "fghi" and the last call hides
        // all four.
        Assert.Equal(["abc", "de-", "fghi", "----"], [Fill("abc"), Fill("de"), Fill("fghi"), Fill("")]);
    }

    [Fact]
    public void A_deep_walk_takes_children_first_and_a_refusal_ends_only_its_own_level()
    {
        var a = Screen.AddChild("a");
        a.AddChild("refuses");
        a.AddChild("skipped");
        Screen.AddChild("b");

        var seen = new List<string>();
        UtilsExtend.GetAllChildInScene(node =>
        {
            seen.Add(node.Name);
            return node.Name != "refuses";
        });
        // The refusal stops the walk before "skipped", but their parent and its sibling "b" are
        // still visited.
        Assert.Equal(["refuses", "a", "b"], seen);
    }

    [Fact]
    public void Places_are_mapped_between_the_world_and_the_screen()
    {
        Stage.Camera.HalfHeight = 6.4f;
        Stage.Camera.Node.Position = new Vector2(10, 10);
        var (ground, role) = (Stage.Root.AddChild("ground"), Stage.Root.AddChild("role"));
        ground.Add(new BoxCollider { Extent = new Vector2(100) });
        Player.Hover(new Vector2(100, 200));

        // At this zoom 100 screen units are one world unit, so the pointer lies (1, 2) away from
        // the camera at (10, 10).
        Assert.Equal((new Vector2(100, 200), new Vector2(11, 12)), (Screen.CurClickPosition(), ground.CurClickPosition()));
        role.ObjCastRayPosition("water");
        // No collider is called "water", so the role stays at the origin, below the camera's lower
        // edge of 10 - 6.4 = 3.6.
        Assert.False(role.CheckIsInCarmera());
        role.ObjCastRayPosition("ground");
        Assert.True(role.CheckIsInCarmera());
        // The role now stands under the pointer at (100, 200); the helper's result lies 10 higher.
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 210), role.ObjPositonToUILocalPosition(Screen)), 0.01);
    }

    [Fact]
    public void A_jump_peaks_in_its_middle_and_lands_exactly()
    {
        var coin = Screen.AddChild("coin");
        coin.DoParabola(new Vector2(33.3f, 0), 1);
        Player.Wait(0.5);
        Assert.Equal(100, coin.Position.Y, 0.01);
        Player.Wait(0.5);
        // Compared without tolerance: the landing has to set the target itself, not a sum of
        // steps.
        Assert.Equal(new Vector2(33.3f, 0), coin.Position);
    }

    [Fact]
    public void A_clip_calls_its_helper_once_at_the_time_of_the_event()
    {
        var (clip, calls) = (new AnimationClip(2), 0);
        // A clip without events gives null.
        Assert.Null(clip.AddClipsEvent("Call", 0.5f));
        clip.Events.AddRange(new AnimationEvent(1, "Replaced"), new AnimationEvent(2, "Call"));
        clip.AddClipsEvent("Call", 0.5f);
        // The count stays at two, so the new event takes the place of an old one instead of
        // joining them.
        Assert.Equal(2, clip.Events.Count);

        AnimationHelper.GetInstance(Screen, clip, () => calls++);
        clip.Play(Screen);
        // 0.5 is a share of the two-second clip, so the call falls at 1 second. The waits add up
        // to 0.9, 1.1 and 3.1 seconds, and the end of the clip brings no second call.
        Assert.Equal([0, 1, 1], [After(0.9), After(0.2), After(2)]);

        int After(double seconds)
        {
            Player.Wait(seconds);
            return calls;
        }
    }

    private sealed class Page : ScriptComponent
    {
        public bool Started { get; private set; }

        protected override void OnCreate() => Started = true;
    }
}
