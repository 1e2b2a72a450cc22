/*
 * Checks the order in which the stage calls its components, through create, show, first, update,
 * late, hide and destroy, and how scenes and routines fit into a frame. Probed builds nodes whose
 * Probe passes each call to Note under the node's name, and AssertNoted compares what was noted
 * since the last check. Changes made between calls to Frames show what happens at once and what
 * waits for a frame.
 */
using System.Collections;

namespace Kestmoor.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    [Fact]
    public void A_tree_is_created_before_it_is_shown_and_then_goes_through_each_phase_in_order()
    {
        var page = Probed("a", Screen, active: false);
        Probed("b", page);
        Game.Frames();
        AssertNoted("");

        page.Active = true;
        AssertNoted("a.create, b.create, a.show, b.show");
        // Over two frames the first call comes once, before any update, and in each frame all
        // updates come before any late call.
        Game.Frames(2);
        AssertNoted("a.first, b.first, a.update, b.update, a.late, b.late, a.update, b.update, a.late, b.late");

        Screen.Active = false;
        Game.Frames();
        Screen.Active = true;
        AssertNoted("a.hide, b.hide, a.show, b.show");

        Stage.SetPaused(true);
        Stage.SetPaused(false);
        Stage.SetFocus(false);
        // Destroy only marks the page: it is still found and gets one more update and late call,
        // then the tree is hidden and destroyed at the end of that frame.
        page.Destroy();
        Assert.Same(page, Screen.Find("a"));
        Game.Frames();
        AssertNoted("a.pause, b.pause, a.resume, b.resume, a.blur, b.blur, a.update, b.update, a.late, b.late, a.hide, b.hide, a.destroy, b.destroy");
        Assert.Null(Screen.Find("a"));
    }

    [Fact]
    public void A_page_that_hides_itself_when_created_is_not_shown_and_defers_its_children()
    {
        var page = new Node("a");
        page.Add(new Probe(call =>
        {
            Note(call);
            // Hides the page from within its own create call, so the child is not created until
            // the page is made active again, and then before either is shown.
            page.Active &= call != "a.create";
        }));
        Probed("b", page);

        page.SetParent(Screen);
        Game.Frames();
        AssertNoted("a.create");
        page.Active = true;
        AssertNoted("b.create, a.show, b.show");
    }

    [Fact]
    public void A_node_that_is_hidden_during_the_updates_misses_the_rest_of_the_frame()
    {
        // The probe is created before b exists, so Find may give null. By the time Screen updates,
        // b has had its first call, and it then misses both update and late.
        Screen.Add(new Probe(call => Screen.Find("b")?.Active &= call != "Screen.update"));
        Probed("b", Screen);
        Game.Frames();
        AssertNoted("b.create, b.show, b.first, b.hide");
    }

    [Fact]
    public void A_component_that_throws_is_logged_and_the_frame_goes_on()
    {
        Screen.Add(new Probe(call => _ = call == "Screen.update" ? throw new InvalidOperationException("boom") : 0));
        Probed("b", Screen);

        var fault = Assert.Single(Game.ExpectFaults(() => Game.Frames()));
        Assert.Contains("Probe on Screen", fault);
        AssertNoted("b.create, b.show, b.first, b.update, b.late");
        // The component is still updated after its fault, so it throws again; outside ExpectFaults
        // that fails the run.
        Assert.Throws<JourneyException>(() => Game.Frames());
    }

    [Fact]
    public void Quitting_reaches_hidden_components_too_before_anything_is_destroyed()
    {
        // This node was created and then hidden, so it gets quit and destroy but no second hide.
        // The node that was never active was never created and hears nothing.
        Probed("a", Screen).Active = false;
        Probed("b", Screen);
        Probed("never", Screen, active: false);
        AssertNoted("a.create, a.show, a.hide, b.create, b.show");

        Stage.Dispose();
        AssertNoted("a.quit, b.quit, b.hide, a.destroy, b.destroy");
    }

    [Fact]
    public void A_scene_changes_at_the_end_of_the_frame_and_spares_persistent_nodes()
    {
        Stage.Scenes.Add("first", root => root.AddChild("kept").Persistent = true);
        Stage.Scenes.Add("second", _ => Note("build"));
        Stage.Scenes.Unloaded += scene => Note($"unloaded {scene.Name} with {Stage.Root.Children.Count} nodes left");
        Stage.Scenes.Load(0);
        Game.Wait(1);

        // Load only asks for the change. At the end of the frame the old nodes go, then Unloaded
        // is raised with just the camera and the persistent node left, then the new scene is built
        // and its time starts at 0.
        var load = Stage.Scenes.Load("second");
        Assert.False(load.IsDone);
        Game.Frames();
        Assert.True(load.IsDone);
        AssertNoted("unloaded first with 2 nodes left, build");
        Assert.Equal(["Camera", "kept"], Stage.Root.Children.Select(node => node.Name));
        Assert.Equal(0, Stage.Scenes.Time);
    }

    [Fact]
    public void A_routine_starts_at_once_and_goes_on_in_the_frame_in_which_its_wait_ends()
    {
        var routine = Screen.Add<Clip>().Run(Outer());
        Game.Frames(10);
        // The inner routine starts in frame 0 without a wait, and the outer one resumes in the
        // same frame 1 in which the inner ends. Frame 6 is the first in which 0.09 s have passed
        // since then.
        AssertNoted("start 0, inner 0, inner 1, back 1, waited 6");
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            Note($"start {Stage.Frame}");
            yield return Inner();
            Note($"back {Stage.Frame}");
            yield return Wait.Seconds(0.09);
            Note($"waited {Stage.Frame}");
        }

        IEnumerator Inner()
        {
            Note($"inner {Stage.Frame}");
            yield return null;
            Note($"inner {Stage.Frame}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_is_stopped_or_loses_its_owner_only_cleans_up(bool stopped)
    {
        var owner = Screen.Add<Clip>();
        // Run takes the routine to its first yield, inside the try; an iterator ended before that
        // would not run its finally block.
        var routine = owner.Run(Steps());
        if (stopped)
            routine.Stop();
        else
            owner.DestroyNow();

        Game.Frames(3);
        AssertNoted("cleaned up");

        IEnumerator Steps()
        {
            try
            {
                yield return null;
                Note("went on");
            }
            finally
            {
                Note("cleaned up");
            }
        }
    }

    private Node Probed(string name, Node parent, bool active = true)
    {
        // The state and the probe are set before the node joins the tree, since joining an active
        // parent creates and shows an active node at once.
        var node = new Node(name) { Active = active };
        node.Add(new Probe(Note));
        node.SetParent(parent);
        return node;
    }
}
