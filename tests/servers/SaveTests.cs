/*
 * Puts the save file through a full disk, damage, loss and a single unreadable role, and checks
 * what the servers keep, restore and tell. A test typically lets a bot gain something, stops the
 * servers, harms the folder through Damage, Execute or plain file calls, starts them again and
 * reads notices, errors and the bot's state. Such harm belongs between the stop and the start,
 * which is what the callback of Restart is for. The inherited clock stands still unless Skip or
 * Play moves it, so the times in copy names and messages can be stated exactly.
 */
using System.Text;
using LoginSer;
using Microsoft.Data.Sqlite;

namespace Kestmoor.Servers.Tests;

public sealed class SaveTests : ServerTest
{
    private const string DiskFullRefusal = "磁盘已满，存档无法写入，这次操作没有生效";

    private string SaveFile => Path.Combine(Options.DataDir, "saves.db");

    [Fact]
    public void A_full_disk_refuses_what_cannot_be_saved_and_play_goes_on_until_space_returns()
    {
        var bot = Join().EnterGame();
        Play(bot, 2);
        DiskFull = true;

        Assert.Equal(DiskFullRefusal, bot.Refusal(new ReqCdKeyReward { Key = "TOUR" }));
        Assert.Equal(1, bot.Player.Level);
        Play(bot, 30);
        // A disk that is nearly full takes some writes and refuses others.
        Play(bot, 30, () => DiskFull = !DiskFull);
        // The 150 steps above flip the flag an even number of times and end where they began;
        // setting it here keeps the next refusal from depending on that count.
        DiskFull = true;
        Assert.Equal(DiskFullRefusal, bot.Refusal(new ReqCdKeyReward { Key = "TOUR" }));
        // A minute of failing and half-failing writes leaves one logged error, not one per try.
        var error = Assert.Single(Errors);
        Assert.Contains("the disk is full", error);

        DiskFull = false;
        // The two refusals did not use up the key, so it still raises the level.
        Assert.Null(bot.Refusal(new ReqCdKeyReward { Key = "TOUR" }));
        Play(bot, 6);
        Assert.Null(World.WriteFailure);
        var level = bot.Player.Level;
        Assert.True(level > 1);

        Restart();
        Assert.Equal(level, LogInAgain(bot).Info.Level);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_full_disk_at_start_is_told_in_one_line_and_the_next_start_carries_on()
    {
        var bot = Join(player => player.Give(Goods.Gold(70)));
        // Stopped while the disk still has space, so the 70 gold is saved before writes begin to
        // fail.
        Servers.Dispose();
        DiskFull = true;

        // Servers is assigned after the constructor returns, so the failed start leaves the
        // disposed servers in place until the next Start replaces them.
        var refused = Assert.Throws<UnwritableSavesException>(Start);

        Assert.Equal($"The saves in {Options.DataDir} cannot be written: the disk is full.", refused.Message);
        DiskFull = false;
        Start();
        Assert.Equal(70, LogInAgain(bot).Player.Bag.Count(Goods.GoldId));
    }

    [Fact]
    public void A_level_gained_reaches_the_save_file_so_that_losing_its_log_costs_little()
    {
        var bot = Join();
        bot.Ask<ResCdKeyReward>(new ReqCdKeyReward { Key = "TOUR" });
        // Gives the servers a second to bring the new level into the save file itself; they keep
        // running while the copy is taken.
        Skip(TimeSpan.FromSeconds(1));
        var level = bot.Player.Level;

        // What a crash that loses the log leaves: the save file alone.
        using var alone = new ScratchCopy(SaveFile);
        // Usings end in reverse order, so these servers close their files before the scratch
        // folder is deleted.
        using var servers = new LocalServers(Options with { DataDir = alone.Folder });
        Assert.Equal(level, servers.World.Players.Find(bot.Player.Uid)!.Level);
    }

    /// <summary>
    /// These must match the cases in Damage: a name without a case would write the file back
    /// unchanged.
    /// </summary>
    public static TheoryData<string> Damages => ["a page", "the header", "the text", "half the file"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_kept_aside_and_the_newest_sound_copy_takes_its_place(string damage)
    {
        var bot = Join(player => player.Give(Goods.Gold(70)));
        Skip(TimeSpan.FromMinutes(1));
        // Skip and this restart leave a copy stamped 12:01 that holds the 70 gold. The clock does
        // not move before the damage, so it is the newest one then.
        Restart();

        Restart(() => Damage(damage));

        var notice = Assert.Single(World.Notices);
        Assert.DoesNotContain('\n', notice.Text);
        Assert.Contains($"The saves in {SaveFile} were damaged", notice.Text);
        Assert.Contains("The copy of 2030-01-02 12:01 was restored.", notice.Text);
        var kept = Directory.GetFiles(Options.DataDir, "saves.damaged-*.db").Single();
        Assert.Contains($"They are kept as {Path.GetFileName(kept)}.", notice.Text);
        Assert.StartsWith("本机的存档已损坏", Connect(Servers.Login).Ask<ResBulletin>(new ReqBulletin()).Line);
        Assert.Equal(70, LogInAgain(bot).Player.Bag.Count(Goods.GoldId));

        // Many starts later, what was kept aside is still there, and the copies are bounded.
        for (var start = 0; start < 8; start++)
        {
            // The starts run from 12:02 to 12:09, and the hour after them ends at 13:09, the stamp
            // looked for below.
            Skip(TimeSpan.FromMinutes(1));
            Restart();
        }

        // And an hour of play adds one.
        Skip(TimeSpan.FromHours(1));

        Assert.True(File.Exists(kept));
        var copies = Directory.GetFiles(Options.DataDir, "saves.copy-*.db").Select(Path.GetFileName);
        Assert.Equal(5, copies.Count());
        Assert.Contains("saves.copy-20300102-130900.db", copies);
        // Notices belong to the World of the latest start, so the old damage is not told again.
        Assert.Empty(World.Notices);
    }

    [Fact]
    public void A_damaged_save_without_a_sound_copy_starts_afresh_and_neither_it_nor_a_copy_is_deleted()
    {
        Join();
        // One copy exists already at noon; spoiling it together with the save leaves nothing to
        // restore.
        var unsound = Directory.GetFiles(Options.DataDir, "saves.copy-*.db").Single();
        Restart(() =>
        {
            File.WriteAllBytes(unsound, Encoding.UTF8.GetBytes("这不是存档"));
            Damage("the header");
        });

        Assert.Contains("No copy of them is sound, so a new world begins.", Assert.Single(World.Notices).Text);
        Assert.Empty(World.Players.All());
        for (var start = 0; start < 6; start++)
        {
            Skip(TimeSpan.FromMinutes(1));
            Restart();
        }

        Assert.Single(Directory.GetFiles(Options.DataDir, "saves.damaged-*.db"));
        Assert.True(File.Exists(unsound));
        // Six files are the spoiled copy and five others. Five is also the bound in the test
        // above, so the spoiled one takes none of those places.
        Assert.Equal(6, Directory.GetFiles(Options.DataDir, "saves.copy-*.db").Length);
    }

    /// <summary>
    /// An emptied file comes back from a copy. With the copies gone too, SavesExpected decides:
    /// true brings a notice, false passes for a first start and says nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "were missing or empty")]
    [InlineData(true, true, "although this data folder has played before")]
    [InlineData(true, false, null)]
    public void Saves_emptied_or_gone_come_back_from_a_copy_or_are_told_of(bool copiesGone, bool playedBefore, string? notice)
    {
        var bot = Join();
        Skip(TimeSpan.FromMinutes(1));
        Restart();
        // Start hands Options to the new servers, so the change has to come before the restart.
        Options = Options with { SavesExpected = playedBefore };

        Restart(() =>
        {
            if (!copiesGone)
            {
                File.WriteAllBytes(SaveFile, []);
                return;
            }

            File.Delete(SaveFile);
            // The pattern has no .db ending, so files that add a suffix to a copy's name go as
            // well.
            foreach (var copy in Directory.GetFiles(Options.DataDir, "saves.copy-*"))
                File.Delete(copy);
        });

        if (notice is null)
            Assert.Empty(World.Notices);
        else
            Assert.Contains(notice, Assert.Single(World.Notices).Text);
        Assert.Equal(!copiesGone, World.Players.Find(bot.Player.Uid) is not null);
    }

    [Fact]
    public void A_damaged_role_is_named_to_its_player_and_logged_and_its_copy_comes_back_on_the_next_login()
    {
        var bot = Join(player => player.Give(Goods.Gold(70)));
        var other = Join(name: "阿烛");
        Skip(TimeSpan.FromMinutes(1));
        Restart();
        var uid = bot.Player.Uid;
        // The JSON breaks off inside an array while the database around it stays valid, so one
        // role is damaged and not the file.
        Restart(() => Execute("UPDATE documents SET json = '{\"Level\": [' WHERE owner = ?1 AND kind = 'AccountInfo'", uid));

        // Others play on without it.
        var ranks = LogInAgain(other).Ask<ResRankList>(new ReqRankList { RankType = RankType.Level }).RankList;
        Assert.DoesNotContain(ranks, bean => bean.RoleId == uid);
        // The first login is refused with an offer to restore, and the second one below takes it
        // up.
        var refused = Assert.Throws<Refusal>(() => LogInAgain(bot));

        Assert.Equal("角色“阿灯”的存档已损坏，读不出来。本机有它 2030-01-02 12:01 的备份：重试即可恢复到那时，损坏的存档另行保留",
            refused.Message);
        Assert.Contains($"The role {uid} (阿灯) cannot be read", Assert.Single(Errors));
        var again = LogInAgain(bot);
        Assert.Equal((1, 70), (again.Info.Level, again.Player.Bag.Count(Goods.GoldId)));
        Assert.Equal("角色已恢复到 2030-01-02 12:01 的备份", again.Take<CommonProtocol.ErrorCode>().Single().Info);

        Restart();
        Assert.Equal(70, LogInAgain(bot).Player.Bag.Count(Goods.GoldId));
        // Still the one error of the refused login: the restored role reads well after another
        // restart.
        Assert.Single(Errors);
    }

    private void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(SaveFile);
        // SQLite stores the page size big-endian at bytes 16 and 17: 0x10 and 0x00 give 4096.
        var pageSize = (bytes[16] << 8) | bytes[17];
        switch (damage)
        {
            case "a page":
                // The page that holds the role's name, which no check can pass over.
                var name = Encoding.UTF8.GetBytes("阿灯");
                // The search skips the first page, so the header stays whole, and the skipped
                // length is added back. With pages of 4096, a hit at 5000 gives 9096 / 4096 = 2,
                // and bytes 8192 to 12287 are overwritten.
                var page = (bytes.AsSpan(pageSize).IndexOf(name) + pageSize) / pageSize;
                bytes.AsSpan(page * pageSize, pageSize).Fill(0x5A);
                break;
            case "the header":
                // SQLite's file header is the first 100 bytes; the rest of the first page stays as
                // it was.
                bytes.AsSpan(0, 100).Fill(0x5A);
                break;
            case "the text":
                bytes = Encoding.UTF8.GetBytes("这不是存档");
                break;
            case "half the file":
                bytes = bytes[..(bytes.Length / 2)];
                break;
        }

        File.WriteAllBytes(SaveFile, bytes);
    }

    private void Execute(string sql, params object[] arguments)
    {
        // Without pooling, disposing the connection really closes the file, which the next start
        // and the deletion of the folder rely on.
        using var file = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SaveFile, Pooling = false }.ConnectionString);
        file.Open();
        using var command = file.CreateCommand();
        command.CommandText = sql;
        // The parameters are numbered from 1, so arguments[0] fills ?1.
        for (var index = 0; index < arguments.Length; index++)
            command.Parameters.AddWithValue($"?{index + 1}", arguments[index]);
        command.ExecuteNonQuery();
    }

    /// <summary>A copy of one file alone in a folder of its own.</summary>
    private sealed class ScratchCopy : IDisposable
    {
        public ScratchCopy(string file)
        {
            // The file keeps its name, so servers pointed at Folder find it, while a log beside
            // the source stays behind.
            Folder = Directory.CreateTempSubdirectory("kestmoor-").FullName;
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }

        public string Folder { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
