/*
 * Tests the game's loading helpers: a queue that works through weighted entries, the text of a
 * download rate, the scene loader, and the reading of an update manifest. The queue and the scene
 * loads run as coroutines on a SceneLoader, so they advance only when the player runs frames.
 */
namespace Kestmoor.Game.Tests;

public sealed class LoadingTests : GameTest
{
    [Theory]
    [InlineData(false, "a:A 0/3 1/6", "b: 1/3 2/6", "c:C 2/3 3/6", "complete")]
    [InlineData(true, "a:A 0/3 1/6", "dropped 1")]
    public void A_queue_reports_each_entry_in_turn_until_it_is_cancelled(bool cancel, params string[] expected)
    {
        var reports = new List<string>();
        var queue = new FixedLoading<string, string>
        {
            OnUpdate = (value, result, at) => reports.Add($"{value}:{result} {at.Index}/{at.Length} {at.Rate}/{at.TotalRate}"),
            OnComplete = () => reports.Add("complete"),
            OnCancel = count => reports.Add($"dropped {count}"),
        };
        queue.OnHandle = Load;
        // The weights are 1, 2 and 3, which make the total of 6. Each report shows the entry's own
        // weight, not a running sum.
        foreach (var value in "abc")
            queue.AddItem($"{value}", () => value - 'a' + 1);

        Screen.Add<SceneLoader>().Run(queue.Handle());
        Player.Frames(5);
        Assert.Equal(expected, reports);

        IEnumerator Load(string value, Action<string?> result)
        {
            yield return null;
            // An entry that ends without a result is still reported, with an empty one. When b
            // cancels instead, it is not reported, only c counts as dropped, and "complete" never
            // comes.
            if (value != "b")
                result(value.ToUpperInvariant());
            else if (cancel)
                queue.Cancel();
        }
    }

    /// <summary>
    /// 1536 is one and a half k and is cut to 1, not rounded to 2.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023b/s")]
    [InlineData(1536, "1k/s")]
    [InlineData(1048576, "1m/s")]
    public void A_rate_is_cut_to_its_unit(long rate, string text) => Assert.EndsWith(":" + text, HotUpdate.Convert(rate));

    [Fact]
    public void The_scene_loader_outlasts_the_scene_and_runs_the_last_action_once()
    {
        Stage.Scenes.Add("first", _ => { });
        Stage.Scenes.Add("second", _ => { });
        var loader = Stage.Root.AddChild("loader").Add<SceneLoader>();
        var ran = new List<string>();

        loader.LoadScene("first", () => ran.Add("first"));
        // Index 1 is the second scene added. This load starts before any frame has run, and its
        // action replaces the first one.
        loader.Run(loader.LoadAsyncScene(1, () => ran.Add("second")));
        Player.Wait(1);

        Assert.Equal(["second"], ran);
        Assert.Equal(("second", null), (Stage.Scenes.Current!.Name, loader.GetAsync()));
    }

    /// <summary>
    /// The four backslashes are two in the string, which JSON reads as one.
    /// </summary>
    [Theory]
    [InlineData("etc_p", "etc_p", true)]
    [InlineData("../etc_p", "../etc_p", false)]
    [InlineData("etc_p/..", "etc_p/..", false)]
    [InlineData("a\\\\b_p", "a\\\\b_p", false)]
    [InlineData("..", "..", false)]
    [InlineData("etc_p", "item_p", false)]
    public void A_manifest_is_refused_when_a_name_could_lead_out_of_a_folder_or_belies_its_key(string key, string name, bool read)
    {
        var text = $$"""{ "Version": 3, "Items": { "{{key}}": { "Name": "{{name}}", "Hash": "{{new string('a', 32)}}" } } }""";
        Assert.Equal(read, UpdateManifest.Parse(text) is not null);
        // A bad hash is refused even when the name is good.
        Assert.Null(UpdateManifest.Parse(text.Replace(new string('a', 32), "not hexadecimal", StringComparison.Ordinal)));
    }
}
