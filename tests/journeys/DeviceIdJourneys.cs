/*
 * Checks that DeviceIdFile.Read restores the id while one of its two files is intact, and reports
 * a loss when both are unusable. The first two tests work on scratch folders, where Harm spoils
 * files between one Read and the next. The last one sets the loss on the platform's device by hand
 * and follows what the login page then asks.
 */
using Kestmoor.Desktop;

namespace Kestmoor.Journeys.Tests;

/// <summary>A store login's account is bound to the device's id, which must outlive the loss of the file that holds it.</summary>
public sealed class DeviceIdJourneys
{
    [Theory]
    [InlineData(DeviceIdFile.FileName, "emptied")]
    [InlineData(DeviceIdFile.FileName, "garbled")]
    [InlineData(DeviceIdFile.FileName, "deleted")]
    [InlineData(DeviceIdFile.FileName, "folder")]
    [InlineData(DeviceIdFile.CopyName, "garbled")]
    [InlineData(DeviceIdFile.CopyName, "deleted")]
    public void One_harmed_file_keeps_the_id_and_is_mended(string file, string harm)
    {
        using var folder = new ScratchFolder();
        // The first Read in an empty folder makes the id and writes both files; a fresh folder
        // counts as no loss.
        var (id, lost) = DeviceIdFile.Read(folder.Path);
        Assert.False(lost);

        Harm(folder[file], harm);
        Assert.Equal((id, false), DeviceIdFile.Read(folder.Path));
        // Both files must hold the id again, so that a later harm to either one can be survived
        // too.
        Assert.Equal(id, File.ReadAllText(folder[DeviceIdFile.FileName]));
        Assert.Equal(id, File.ReadAllText(folder[DeviceIdFile.CopyName]));
    }

    [Fact]
    public void Ids_lost_with_their_copies_are_new_and_told_as_lost_and_no_two_alike()
    {
        using var first = new ScratchFolder();
        using var second = new ScratchFolder();
        string[] lostIds = [.. new[] { first, second }.Select(folder =>
        {
            var (kept, _) = DeviceIdFile.Read(folder.Path);
            // With both files empty nothing is left to restore from, so Read must make another id
            // and say so.
            Harm(folder[DeviceIdFile.FileName], "emptied");
            Harm(folder[DeviceIdFile.CopyName], "emptied");
            var (id, lost) = DeviceIdFile.Read(folder.Path);
            Assert.True(lost);
            Assert.NotEqual(kept, id);
            return id;
        })];
        Assert.NotEqual(lostIds[0], lostIds[1]);

        // A folder that the game has run in, whose id is gone without a trace, has lost it too; a fresh one has not.
        using var played = new ScratchFolder();
        played.Write("preferences.json", "{}");
        Assert.True(DeviceIdFile.Read(played.Path).Lost);
        using var fresh = new ScratchFolder();
        Assert.False(DeviceIdFile.Read(fresh.Path).Lost);
    }

    [Fact]
    public void A_lost_id_asks_before_the_store_login_makes_a_new_account()
    {
        using var game = new GameJourney();
        game.Platform.Device = game.Platform.Device with { IdLost = true };
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录").Shows("找不到本机原来的设备凭据").Screenshot("login-device-lost");
        // Declining must not log in, and the question must come again on the next try.
        game.TapText("取消").Hides("找不到本机原来的设备凭据");
        Assert.False(game.NodeIsShown("serverList/startBtn"));

        game.TapText("一键登录").Shows("找不到本机原来的设备凭据").TapText("确定").Find("serverList/startBtn");
    }

    private static void Harm(string path, string harm)
    {
        switch (harm)
        {
            case "emptied":
                File.WriteAllText(path, "");
                break;
            case "garbled":
                File.WriteAllText(path, "\u00ff\u0001not an id");
                break;
            case "deleted":
                File.Delete(path);
                break;
            case "folder":
                // A directory cannot be made where a file of that name stands, so the file goes
                // first.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }
}
