/*
 * Checks the shared helpers: byte order, cipher, downloads and posts, list and dictionary helpers,
 * enum names, weighted draws, grid placement and asset loading. Most tests call a helper directly
 * and compare its result. The network tests hand their coroutine to Finish, which runs it on the
 * camera and steps frames until it ends. Failures that get logged are wrapped in Player.Expecting
 * or ExpectFaults, which name the messages they expect.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Game.Tests;

public sealed class DataTests : GameTest
{
    [Fact]
    public void The_byte_orders_are_the_opposite_of_what_their_names_suggest()
    {
        // 0x102 becomes 02 01 00 00 under the "BigEnd" name, lowest byte first, and 00 00 01 02
        // under the other.
        Assert.Equal(("02010000", "00000102"), (0x102.IntoBytesBigEnd().ByesToHex(), 0x102.IntToBytes().ByesToHex()));
        byte[] bytes = [0, 0, 1, 0];
        // The same four bytes read as 0x10000 = 65,536 lowest byte first and as 0x100 = 256
        // highest byte first. Three bytes are too few for an int and give 0.
        Assert.Equal((65_536, 256, 0), (bytes.BytesToIntBigEnd(), bytes.BytesToInt(), bytes[1..].BytesToInt()));
    }

    [Fact]
    public void The_cipher_matches_the_standard_and_fails_with_null()
    {
        var (key, iv) = (Convert.FromHexString("0123456789abcdef"), Convert.FromHexString("1234567890abcdef"));
        var plain = "Now is the time for all "u8.ToArray();
        var secret = plain.EncryptFromBytes(key, iv)!;

        // The 24 bytes of plain text fill three blocks of eight, so the padding adds a fourth. It
        // is left out of the comparison here, and cutting it off below makes decryption fail.
        Assert.Equal("e5e09a91d1b705c5a8f479caab72d4cbd29eff82e41af3fa", secret[..^8].ByesToHex());
        Assert.Equal(plain, secret.DecryptFromBytes(key, iv));
        Player.Expecting(["CryptographicException", "ArgumentException"], "a cut text and a short key are refused", () =>
        {
            Assert.Null(secret[..^8].DecryptFromBytes(key, iv));
            Assert.Null(plain.EncryptFromBytes(key[1..], iv));
        });
    }

    [Fact]
    public void A_failed_download_stores_nothing_so_a_retry_can_succeed()
    {
        var file = Path.Combine(Player.DataDir, "point.json");
        Player.Expecting(["Could not find file"], "the file is not there yet", () =>
            Finish(UtilsExtend.DownlodFile("point", file)));
        // The failed attempt must leave no entry under the key, since the next download uses the
        // same one.
        Assert.Null(UtilsExtend.GetFileData("point"));

        File.WriteAllText(file, """{"X":7}""");
        Finish(UtilsExtend.DownlodFile("point", file));
        Assert.Equal(7, UtilsExtend.GetFileData<LogicSer.Vector2>("point")?.X);
        // Asking for a type that the stored JSON does not fit gives null and does not throw.
        Assert.Null(UtilsExtend.GetFileData<List<int>>("point"));
    }

    [Fact]
    public void A_post_that_is_never_answered_ends_with_the_error_callback()
    {
        // Port 0 lets the system pick a free port. The listener never accepts or answers, so the
        // request can end only by its timeout.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Assert.False(UtilsExtend.PortIsAvailable(((IPEndPoint)server.LocalEndpoint).Port));

        var calls = new List<string>();
        var url = $"http://{server.LocalEndpoint}/";
        Player.Expecting(["timed out"], "the server never answers", () =>
            Finish(UtilsExtend.PostRequest(url, form => form["log"] = "x", calls.Add, _ => calls.Add("error"))));
        Assert.Equal(["error"], calls);
    }

    [Fact]
    public void A_walk_stops_at_a_refusal_and_skips_what_it_appends()
    {
        List<int> list = [1, 2, 3];
        // The walk covers the three elements present at its start; following the growing list
        // would never end.
        list.Each(list.Add);
        Assert.Equal([1, 2, 3, 1, 2, 3], list);

        var seen = 0;
        // 1 gives a sum of 1 and goes on, 2 gives 3 and refuses, so the last element is not added.
        list.Each(element => (seen += element) < 3);
        Assert.Equal(3, seen);
    }

    [Fact]
    public void The_script_helpers_tell_by_their_result_whether_they_did_anything()
    {
        var named = new Dictionary<string, object> { ["a"] = "old" };
        Assert.False(RUtils.TryAdd(named, "a", "new"));
        Assert.Equal("old", named["a"]);
        Assert.False(RUtils.Remove(named, "b", out var removed));
        Assert.Null(removed);

        var queue = new Queue<object>();
        Assert.Equal((false, null), (RUtils.TryDequeue(queue, out var first), first));
        Assert.Equal((false, null), (RUtils.TryPeek(queue, out var next), next));
    }

    /// <summary>
    /// Enum.Parse would accept a number or a comma-separated list, so the helper has to be stricter
    /// than that.
    /// </summary>
    [Theory]
    [InlineData("Archer", true)]
    [InlineData("archer", false)]
    [InlineData("2", false)]
    [InlineData("Warrior, Archer", false)]
    public void Only_a_members_own_name_converts_to_it(string name, bool converts)
    {
        if (converts)
            Assert.Equal(JobEnum.Archer, Utils.StringConvertToEnum<JobEnum>(name));
        else
            Assert.Throws<ArgumentException>(() => Utils.StringConvertToEnum<JobEnum>(name));
    }

    [Fact]
    public void Weighted_draws_follow_the_weights_and_never_take_a_weightless_entry()
    {
        var table = new WeightUtil<string>();
        table.SetVal("often", 3);
        table.SetVal("never", 0);
        table.SetVal("seldom", 1);

        // Weight 1 of 4 makes about 2500 of 10,000 draws; the margin of 300 is nearly seven
        // standard deviations, so chance hardly ever fails this.
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => table.GetOne() == "seldom"), 2200, 2800);
        Assert.Equal(["often", "seldom"], new[] { table.Pop(), table.Pop() }.Order());
        Assert.Null(table.Pop());
        // CanPop is true even just after Pop returned null, so callers must check what Pop gives
        // them.
        Assert.True(table.CanPop());
    }

    /// <summary>
    /// The grid is 5 by 4 with a 2 by 2 block in its corner, searched along a row before going
    /// down. A 5 by 1 item first fits in row 2. A width of 0 covers no cell and fits at once. A
    /// failed search leaves the item at (4, 3), the last cell.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true, 2, 0)]
    [InlineData(5, 1, true, 0, 2)]
    [InlineData(0, 3, true, 0, 0)]
    [InlineData(4, 3, false, 4, 3)]
    public void An_item_takes_the_first_free_place_of_a_grid(int width, int height, bool fits, int x, int y)
    {
        var corner = new LogicSer.Vector2();
        List<LogicSer.Item> content = [new() { StartAxis = corner, SizeRect = new() { X = 2, Y = 2 } }];
        var item = new LogicSer.Item { StartAxis = corner, SizeRect = new() { X = width, Y = height } };

        Assert.Equal(fits, Utils.TryToInsert(new Cell(5, 4), content, item));
        Assert.Equal((x, y, fits), (item.StartAxis.X, item.StartAxis.Y, content.Contains(item)));
        // Both items share this corner object, so placing one must give it a new position and not
        // write into the shared one.
        Assert.Equal((0, 0), (corner.X, corner.Y));
    }

    [Fact]
    public void Frames_load_in_the_order_of_their_numbers_and_assets_are_kept()
    {
        var numbers = ResourcesLoader.LoadAtlas("animation_p/cardPick")!.Select(frame => frame.Name.FindDigit()).ToList();
        // With more than ten frames, sorting by text would put 10 before 2, which the next check
        // would catch.
        Assert.True(numbers.Count > 10);
        Assert.Equal(numbers.Order(), numbers);

        Assert.Same(ResourcesLoader.getItemSlotPrefab(), ResourcesLoader.getItemSlotPrefab());
        Assert.Null(ResourcesLoader.Load<Sound>("prefab_p/item/itemSlot"));
    }

    [Fact]
    public void A_missing_asset_is_one_miss_but_an_unknown_item_or_sprite_is_none()
    {
        var calls = new List<object?>();
        var misses = Player.ExpectFaults(() =>
        {
            ResourcesLoader.GetSound("none", calls.Add);
            ResourcesLoader.LoadPrefab("none", calls.Add);
            ResourcesLoader.LoadAtlas("skill_p/none", calls.Add);
            Assert.Null(ResourcesLoader.GetRoleFrameImage("none"));
            Assert.Null(ResourcesLoader.GetRoleFrameImage("none"));
            Assert.Null(ResourcesLoader.GetRoleFrameImage(""));
            Assert.Null(ResourcesLoader.LoadItemImg(int.MaxValue));
        });

        string[] paths = ["sound_p/none", "prefab_p/none", "skill_p/none"];
        Assert.Equal([.. paths.Select(path => "can not find resources ->" + path), "图集资源不存在skill_p/none"], misses);
        // Of the three callbacks just one is called, with null, so a caller cannot count on being
        // told of a miss.
        Assert.Null(Assert.Single(calls));
        Assert.Contains((LogLevel.Warning, "Not Found Prefab none"), Player.Log);
    }

    private void Finish(IEnumerator steps)
    {
        var routine = Stage.Camera.Run(steps);
        // The limit is generous because the unanswered post has to reach its own timeout first.
        Player.Until(() => routine.IsDone, "the request to end", seconds: 300);
    }
}
