/*
 * Tests of the preferences file: when it is written, what happens to a damaged one, and how a
 * failed save is made good. Each test works in a scratch folder and checks the disk by reading the
 * file with a second Preferences.
 */
using Microsoft.Extensions.Time.Testing;

namespace Kestmoor.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Changes_reach_the_disk_within_the_frame_and_on_quitting()
    {
        using var folder = new ScratchFolder();
        using (var stage = new Stage(new HeadlessPlatform(), new FakeTimeProvider(), folder.Path))
        {
            stage.Preferences.Set("同意协议", "\"是\"\n");
            stage.Preferences.Set("bulletin", "1");
            stage.Tick();
            Assert.Equal("\"是\"\n", new Preferences(folder["preferences.json"]).Get("同意协议"));
            // No tick follows, so only disposing of the stage can write this removal.
            stage.Preferences.Remove("bulletin");
        }

        Assert.False(new Preferences(folder["preferences.json"]).Has("bulletin"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": \"1\", \"b")]
    [InlineData("{\"a\": \"1\", \"b\": 2}")]
    [InlineData("[]")]
    public void A_corrupt_file_is_set_aside_and_the_preferences_start_empty(string content)
    {
        using var folder = new ScratchFolder();
        var path = folder.Write("preferences.json", content);

        var preferences = new Preferences(path);
        // One bad entry spoils the whole file: in the third case the number makes even the sound
        // entry "a" unread.
        Assert.False(preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        preferences.Set("a", "2");
        preferences.Save();
        Assert.Equal("2", new Preferences(path).Get("a"));
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_and_succeeds_later()
    {
        using var folder = new ScratchFolder();
        var path = folder.Write("preferences.json", "{\"a\": \"old\"}");
        // A directory where the draft should go makes the save fail before the real file is
        // touched.
        var obstacle = Directory.CreateDirectory(path + ".draft");
        var preferences = new Preferences(path);

        preferences.Set("a", "new");
        preferences.Save();
        Assert.Equal("old", new Preferences(path).Get("a"));
        obstacle.Delete();
        // The change was kept after the failure, so saving again is enough without setting it
        // anew.
        preferences.Save();
        Assert.Equal("new", new Preferences(path).Get("a"));
    }
}
