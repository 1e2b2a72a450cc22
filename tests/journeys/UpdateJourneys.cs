/*
 * Takes the client through installing, updating and failing to update, with releases built for
 * each case as the installed package and as the update server's content. Game sets up a journey on
 * an installed release, Publish changes what the server offers, and Boot follows the loading up to
 * the game scene while Note records the update screen. The records of requests, counts and speeds
 * reach back only to the last Watch, so a test checks them before its next Boot. NewCode.Runs
 * tells whose code ended up running.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Kestmoor.Host;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

public sealed class UpdateJourneys : IDisposable
{
    /// <summary>
    /// What the server is asked for when no bundle has to be downloaded. The names must stay in
    /// ordinal order, because Served sorts that way before the two are compared.
    /// </summary>
    private static readonly string[] manifestOnly = [Release.ManifestFile, Release.ManifestFile + ManifestSignature.Extension];

    /// <summary>
    /// Newest first, so a journey is disposed before the installed release that was made for it.
    /// </summary>
    private readonly List<IDisposable> owned = [];
    /// <summary>
    /// Filled from the update server's sending, which can run on another thread while the test goes
    /// on, hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> served = new();
    private readonly List<string> progress = [];
    private readonly List<string> speeds = [];
    /// <summary>
    /// Keeps a test to one picture of a running download, however many frames show it.
    /// </summary>
    private bool pictured;

    public void Dispose() => owned.ForEach(item => item.Dispose());

    [Fact]
    public void A_fresh_install_shows_its_progress_and_the_next_start_comes_from_the_cache()
    {
        var game = Game(Own(new Release(0)));
        Boot(game.Start());

        AssertShownInTurn(Steps());
        Assert.NotEmpty(speeds);
        Assert.All(speeds, speed => Assert.StartsWith("解压中... (不消耗流量)速率:", speed));
        Assert.Equal(manifestOnly, Served());
        Assert.Contains((LogLevel.Info, "Load From Local"), game.Log);

        Boot(game.Restart());
        Assert.Contains((LogLevel.Info, "Load From Cache"), game.Log);
        Assert.Equal(manifestOnly, Served());
    }

    /// <summary>
    /// Version 1 differs from version 0 in its script package, so that is the one bundle requested.
    /// The third start requests the manifest and its signature alone, which shows that the download
    /// was kept.
    /// </summary>
    [Fact]
    public void A_new_version_brings_only_its_changed_bundles_and_the_game_then_runs_the_new_code()
    {
        var installed = Own(new Release(0));
        var game = Game(installed);
        Boot(game.Start());
        Assert.False(NewCode.Runs(game.Stage));

        Publish(game, Own(new Release(1, Release.NewCode())).Folder);
        Boot(game.Restart());
        AssertShownInTurn(Steps());
        Assert.Contains(speeds, speed => speed.StartsWith("下载速度 (", StringComparison.Ordinal) && speed.EndsWith("/s"));
        Assert.Equal([.. manifestOnly, ScriptLoader.ScriptPackage], Served());
        Assert.True(NewCode.Runs(game.Stage));

        Boot(game.Restart());
        Assert.Equal(manifestOnly, Served());
        Assert.True(NewCode.Runs(game.Stage));
    }

    [Fact]
    public void A_first_start_behind_the_server_fills_the_cache_from_the_package_and_downloads_only_the_rest()
    {
        var game = Game(Own(new Release(0)));
        Publish(game, Own(new Release(1, Release.NewCode())).Folder);
        Boot(game.Start());

        // The screen counts twice: first while the package fills the cache, up to and including
        // the last step, then for the update. With four bundles that is 1/4 to 4/4 and then 1/4 to
        // 3/4.
        AssertShownInTurn([.. Steps(last: true), .. Steps()]);
        Assert.Equal([.. manifestOnly, ScriptLoader.ScriptPackage], Served());
        Assert.True(NewCode.Runs(game.Stage));
    }

    [Theory]
    [InlineData("manifest")]
    [InlineData("bundle")]
    public void A_tampered_update_is_refused_and_cancelling_quits(string tampered)
    {
        var game = Game(Own(new Release(0)));
        var update = Own(new Release(1, Release.NewCode()));
        // The extra space leaves the manifest's JSON meaning the same but changes its text, so
        // only the signature can give it away. The bundle grows by one character, which its hash
        // or checksum must catch.
        if (tampered == "manifest")
            File.WriteAllText(Path.Combine(update.Folder, Release.ManifestFile), update.Manifest.Replace("\"CRC\":", "\"CRC\": "));
        else
            File.AppendAllText(update.BundleAt(ScriptLoader.ScriptPackage), "!");
        Publish(game, update.Folder);

        var refusal = tampered == "manifest" ? "is not signed by the owner" : "does not match its hash or checksum";
        game.Expecting([refusal], $"the {tampered} was changed", () =>
            game.Start().During(() => Dialog(game), "the update to fail"));
        // The new scripts must not have been loaded by the time the dialog shows, and quitting
        // must not let the game scene through.
        Assert.DoesNotContain((LogLevel.Info, "Reread Assembly"), game.Log);
        game.Screenshot("update-refused");
        game.TapText("退出游戏");
        Assert.True(game.Stage.QuitRequested);
        Assert.NotEqual(1, game.Stage.Scenes.Current?.Index);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("lost")]
    public void A_cache_that_was_damaged_or_lost_is_mended_from_the_package_and_the_server(string harm)
    {
        var game = Game(Own(new Release(0)));
        Publish(game, Own(new Release(1, Release.NewCode())).Folder);
        Boot(game.Start());

        // Each failed read of the cache names the cache's folder.
        var folder = Path.Combine(game.DataDir, "bundles");
        game.Expecting([folder], $"the cache was {harm}", () => Boot(game.Restart(() =>
        {
            // Single expects exactly one file in the script package's cache folder, so it also
            // fails if an older copy had been left beside it.
            if (harm == "lost")
                Directory.Delete(folder, recursive: true);
            else
                File.WriteAllText(Directory.GetFiles(Path.Combine(folder, ScriptLoader.ScriptPackage)).Single(), "damaged");
        })));
        Assert.True(NewCode.Runs(game.Stage));
        // The installed package holds the code of version 0 only, so the script package of version
        // 1 has to be requested again.
        Assert.Contains(ScriptLoader.ScriptPackage, Served());
    }

    /// <summary>
    /// The release is altered before it serves as both package and update, so neither side's
    /// manifest lists the bundle and the loading has nowhere to find it.
    /// </summary>
    [Fact]
    public void A_package_whose_manifest_lacks_a_needed_bundle_shows_the_dialog()
    {
        var release = Own(new Release(0));
        var unlisted = release.UnlistADependency();
        var game = Game(release);
        Publish(game, release.Folder);

        game.Expecting([$"{unlisted} is not in the update manifest."], "the manifest leaves it out", () =>
            game.Start().During(() => Dialog(game), "the update to fail"));
        game.TapText("退出游戏");
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void Without_the_update_server_the_dialog_shows_until_a_retry_reaches_it()
    {
        var release = Own(new Release(0));
        var game = Game(release);
        Publish(game, null);

        game.Expecting(["Connection refused"], "the update server is down", () =>
        {
            game.Start().During(() => Dialog(game), "the update to fail");
            game.TapText("重试");
            // The dialog must be seen to close first; otherwise the one from the first failure
            // would pass for the failure of the retry.
            game.During(() => !Dialog(game), "the dialog to close");
            game.During(() => Dialog(game), "the retry to fail");
        });

        Publish(game, release.Folder);
        game.TapText("重试");
        Boot(game);
    }

    [Fact]
    public void A_download_cut_short_and_an_update_quit_midway_leave_a_game_that_starts()
    {
        var game = Game(Own(new Release(0)));
        Publish(game, Own(new Release(1, Release.Touched("etc_p", 1), Release.NewCode())).Folder);
        var (cuts, held) = (0, new ManualResetEventSlim());
        // Added after Publish, so it joins the server now in use and runs after the handler that
        // records the name: a request is noted in served before it is cut or held. Only the first
        // sending of etc_p throws, so the retry gets it whole. The hold ends after a minute at the
        // latest, even if the test fails before setting it.
        game.Updates!.Sending += name =>
        {
            if (name == "etc_p" && Interlocked.Increment(ref cuts) == 1)
                throw new IOException("The line dropped.");
            if (name == ScriptLoader.ScriptPackage)
                held.Wait(TimeSpan.FromMinutes(1));
        };

        game.Expecting(["etc_p does not match its hash or checksum"], "the download was cut short", () =>
            game.Start().During(() => Dialog(game), "the cut download to fail"));
        game.HeldReads = 1;
        game.TapText("重试");
        // The script package is now requested but held back, so the restart falls in the middle of
        // the update.
        game.During(() => served.Contains(ScriptLoader.ScriptPackage), "the next download");
        game.Restart();
        held.Set();
        game.HeldReads = 0;
        Boot(game);
        Assert.True(NewCode.Runs(game.Stage));
    }

    [Fact]
    public void A_rebuilt_package_runs_its_new_code_and_never_the_cached_one()
    {
        var game = Game(Own(new Release(0)));
        Boot(game.Start());

        // First the same version with other code, as a build without a version gives; then a higher one with the first code.
        foreach (var (rebuilt, newCode) in new[] { (new Release(0, Release.NewCode()), true), (new Release(1), false) })
        {
            game.Settings = game.Settings with { PackageFolder = Own(rebuilt).Folder };
            Publish(game, rebuilt.Folder);
            Boot(game.Restart());
            Assert.Equal(newCode, NewCode.Runs(game.Stage));
            Assert.Equal(manifestOnly, Served());
        }
    }

    [Fact]
    public void A_package_newer_than_a_record_that_the_server_took_back_clears_the_cache_and_the_record()
    {
        var game = Game(Own(new Release(0)));
        Publish(game, Own(new Release(1, Release.NewCode())).Folder);
        Boot(game.Start());
        Assert.True(NewCode.Runs(game.Stage));

        // The record names version 1, which the server has given up for version 0, and the package is now of version 2.
        game.Settings = game.Settings with { PackageFolder = Own(new Release(2)).Folder };
        Publish(game, Own(new Release(0)).Folder);
        Boot(game.Restart());
        // The record (1) matches neither the server (0) nor the package (2), so the cache is
        // dropped and the package's own code runs.
        Assert.Contains((LogLevel.Info, "ClearCache"), game.Log);
        Assert.Contains((LogLevel.Info, "Load From Local"), game.Log);
        Assert.False(NewCode.Runs(game.Stage));
    }

    /// <summary>
    /// Counts the frames until the missing manifest is reported, once with the read begun early and
    /// once without. Equal counts mean that reading ahead does not change when the loading goes on.
    /// </summary>
    [Fact]
    public void A_manifest_that_the_program_read_ahead_is_taken_after_the_same_first_frame()
    {
        using var empty = new ScratchFolder();
        Assert.Equal(FramesToRead(ahead: false), FramesToRead(ahead: true));

        // A folder without a manifest, whose read ends the loading as soon as it is taken.
        int FramesToRead(bool ahead)
        {
            using var game = new GameJourney();
            game.Settings = game.Settings with { PackageFolder = empty.Path };
            // Configure and Start are called one by one here, so that the early read can be put
            // between them.
            GameHost.Configure(game.Settings, game.Credentials);
            if (ahead)
                ScriptLoader.ReadAhead(empty.Path);
            GameHost.Start(game.Stage);
            var frames = 0;
            game.Expecting(["localManifest is null"], "the folder has no manifest", () =>
            {
                for (; !game.Log.Contains((LogLevel.Error, "localManifest is null")); frames++)
                {
                    // Ends the loop with a failure after ten frames if the error never comes.
                    Assert.True(frames < 10, "The loading never took the manifest.");
                    game.Frames();
                }
            });

            return frames;
        }
    }

    /// <summary>
    /// False as well when there is no ScriptLoader node, so waiting for the dialog to close also
    /// ends if the whole screen goes away.
    /// </summary>
    private static bool Dialog(GameJourney game) =>
        game.Stage.Root.Find("ScriptLoader")?.Subtree().Any(node => node.Name == "Dialog" && node.ActiveInScene) == true;

    // The last step is never drawn, since the game scene takes over in the frame in which the update ends.
    /// <summary>
    /// The counts that the update screen showed came in the order of the steps and ended with the last one. The bundles are read
    /// on pool threads, and on a busy machine two of them may end before the same frame, whose count then passes one step by.
    /// </summary>
    private void AssertShownInTurn(IEnumerable<string> steps)
    {
        var expected = steps.ToList();
        Assert.Equal(expected[^1], progress.LastOrDefault());
        // Each count is searched for from just after the last match. For 1/4, 2/4, 3/4 the counts
        // 1/4, 3/4 pass, while 2/4, 1/4 fail: the search from index 2 finds nothing, and -1 + 1
        // gives 0. Moving on this way also lets a count that is expected twice match its second
        // place.
        var next = 0;
        foreach (var shown in progress)
        {
            next = expected.IndexOf(shown, next) + 1;
            Assert.True(
                next > 0, $"The update screen showed {string.Join(", ", progress)}, not in the order of {string.Join(", ", expected)}.");
        }
    }

    /// <summary>
    /// With four bundles this gives 1/4, 2/4 and 3/4, and 4/4 too when last is set.
    /// </summary>
    private static IEnumerable<string> Steps(bool last = false) =>
        Enumerable.Range(1, Release.Count - (last ? 0 : 1)).Select(step => $"{step}/{Release.Count}");

    private GameJourney Game(Release installed)
    {
        var game = Own(new GameJourney(installed.Folder));
        game.Updates!.Sending += served.Enqueue;
        // Read only for the effect of reading it, since the value is dropped.
        _ = game.Servers;
        return game;
    }

    /// <summary>
    /// Publishing can change the server behind Updates, so the recording is attached again each
    /// time. A null folder stands for no server, and there may then be nothing to attach to.
    /// </summary>
    private void Publish(GameJourney game, string? folder)
    {
        game.Publish(folder);
        game.Updates?.Sending += served.Enqueue;
    }

    /// <summary>
    /// Hands the item back, so that a release or a journey can be registered in the expression that
    /// creates it.
    /// </summary>
    private T Own<T>(T item) where T : IDisposable
    {
        owned.Insert(0, item);
        return item;
    }

    /// <summary>Lets the game boot, and notes what its update screen showed on the way.</summary>
    private void Boot(GameJourney game)
    {
        // In Boot(game.Start()) the start is evaluated before this clears the records, so they
        // hold only what comes after it.
        Watch();
        // Note returns true in every case and stands first, so the screen is also recorded on the
        // check that finds the game scene.
        game.During(() => Note(game) && game.Stage.Scenes.Current?.Index == 1, "the game scene");
    }

    private void Watch()
    {
        served.Clear();
        progress.Clear();
        speeds.Clear();
    }

    private bool Note(GameJourney game)
    {
        if (game.Stage.Root.Find("ScriptLoader")?.Subtree().Find(node => node.Name == "pgsDownloader") is not { } bar)
            return true;
        var (count, speed) = (bar.Find("txtProgress")!.Get<Label>()!, bar.Find("txtSpeed")!.Get<Label>()!);
        // A count that stays on the screen over several checks is noted once, while one that
        // returns after another is noted again, as the two rounds of a first start need.
        if (count.Text != "" && progress.LastOrDefault() != count.Text)
        {
            progress.Add(count.Text);
            var step = int.Parse(count.Text.Split('/')[0], CultureInfo.InvariantCulture);
            // The bar must agree with the text: 3/4 has to fill 0.75 of it, within 0.001.
            Assert.Equal((float)step / Release.Count, bar.Find("val")!.Get<Image>()!.FillAmount, 0.001);
        }

        if (speed.Node.ActiveInScene)
            speeds.Add(speed.Text);
        if (speed.Text.StartsWith("下载速度", StringComparison.Ordinal) && !pictured)
            pictured = game.Screenshot("update-downloading") != "";
        return true;
    }

    /// <summary>
    /// Sorted, since the order of requests is not part of what the tests compare. Repeats are kept,
    /// so a bundle requested twice fails an exact comparison.
    /// </summary>
    private string[] Served() => [.. served.Order(StringComparer.Ordinal)];
}
