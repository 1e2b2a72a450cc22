/*
 * Runs web requests and the bundle cache against real sockets and files, while time moves only as
 * the test drives the game. The request tests open a loopback listener with Listen, answer by hand
 * or not at all, and let Finish run the game until the request is done. The cache tests fetch from
 * a scratch folder, then spoil the kept copy or name a source that does not exist, to tell what
 * came from the cache from what was fetched anew.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Kestmoor.Engine.Tests;

public sealed class FetchingTests : StageTest
{
    /// <summary>
    /// Shared by the tests, so its bytes must not be changed in place: the hash beside it is worked
    /// out once from them.
    /// </summary>
    private static readonly byte[] file = Bundle.Write("etc_p", [new Asset("etc_p/note", AssetKind.Bytes, "灯"u8.ToArray())]);
    private static readonly BundleHash hash = Bundle.HashOf(file);

    /// <summary>
    /// The character is 3 bytes in UTF-8, so the first row is a whole body. The second has a whole
    /// body but a failing status, and the third promises 9 bytes and gets 3; both must leave the
    /// text empty and set an error.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 3\r\n\r\n灯", "灯")]
    [InlineData("404 Not Found\r\nContent-Length: 3\r\n\r\n灯", null)]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\n灯", null)]
    public void A_request_gives_the_whole_body_or_an_error(string response, string? body)
    {
        using var server = Listen(out var url);
        using var request = WebRequest.Get(url);
        // The socket is closed at the end of this block, before Finish waits, so the short body
        // ends in a closed connection and not in silence.
        using (var connection = server.AcceptSocket())
        {
            connection.Receive(new byte[4096]);
            connection.Send(Encoding.UTF8.GetBytes("HTTP/1.1 " + response));
        }

        Finish(request);
        Assert.Equal((body is null, body ?? ""), (request.Error is not null, request.Text));
    }

    [Fact]
    public void A_post_times_out_by_the_stages_clock()
    {
        // The listener never accepts or answers, so the time limit is what ends the request. At
        // 9.9 of 10 seconds it must still be open.
        using var server = Listen(out var url);
        using var request = WebRequest.PostForm(url, new Dictionary<string, string> { ["log"] = "1" }, TimeSpan.FromSeconds(10));
        Game.Wait(9.9);
        Assert.False(request.IsDone);
        Assert.Contains("timed out", Finish(request).Error);
    }

    /// <summary>
    /// The first row sends nothing at all; the second sends headers that promise 3 bytes and then
    /// no body. Silence must count in both stages of a response.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 3\r\n\r\n")]
    public void A_server_that_falls_silent_fails_the_request_by_the_stages_clock(string sentFirst)
    {
        using var server = Listen(out var url);
        using var request = WebRequest.Get(url);
        using var connection = server.AcceptSocket();
        // Waiting for the request's bytes makes sure that it has been sent before the silence
        // begins.
        connection.Receive(new byte[4096]);
        connection.Send(Encoding.UTF8.GetBytes(sentFirst));
        Game.Wait(WebRequest.Silence.TotalSeconds - 0.1);
        Assert.False(request.IsDone);
        Assert.Equal($"{url} sent nothing for 20 s.", Finish(request).Error);
    }

    [Fact]
    public void A_bundle_that_cannot_be_kept_fails_and_names_the_place_and_why()
    {
        using var folder = new ScratchFolder();
        var cache = Stage.BundleCache;
        File.WriteAllBytes(folder["etc_p"], file);
        // A plain file now stands where the cache wants its folder, so nothing can be written
        // beneath it.
        File.WriteAllText(cache.Folder, "in the way");
        Assert.Contains("cannot keep", Finish(cache.Fetch(folder["etc_p"], "etc_p", hash)).Error);
        Assert.Equal((cache.Folder, CacheFault.Blocked), (cache.WriteFailure!.Where, cache.WriteFailure.Fault));

        // Once the way is clear the same fetch succeeds, and that success must also clear the
        // failure recorded before.
        File.Delete(cache.Folder);
        Assert.Null(Finish(cache.Fetch(folder["etc_p"], "etc_p", hash)).Error);
        Assert.Null(cache.WriteFailure);

        // The system's own full disk, which a test can reach without filling one.
        if (File.Exists("/dev/full"))
        {
            var full = Assert.ThrowsAny<IOException>(() => File.WriteAllBytes("/dev/full", file));
            Assert.Equal(CacheFault.Full, CacheWriteFailure.Of(folder["etc_p"], full).Fault);
        }

        Assert.Equal(CacheFault.Denied, CacheWriteFailure.Of(folder["etc_p"], new UnauthorizedAccessException()).Fault);
    }

    [Fact]
    public void The_cache_serves_a_kept_bundle_and_replaces_a_damaged_one()
    {
        using var folder = new ScratchFolder();
        var cache = Stage.BundleCache;
        File.WriteAllBytes(folder["etc_p"], file);
        Finish(cache.Fetch(folder["etc_p"], "etc_p", hash, Crc32.Of(file)));

        // The source named here does not exist, so a good result can only come from the kept copy.
        var kept = Finish(cache.Fetch(folder["gone"], "etc_p", hash));
        // Raw bytes, such as a code module, are checked in memory of their own, which the file cannot change afterwards.
        Assert.True(MemoryMarshal.TryGetArray(kept.Body, out _));
        // The asset was written in lower case and is found in mixed case; asked for as a type it
        // is not, it gives null and does not throw.
        var bundle = Stage.Bundles.Open(kept.Bytes);
        Assert.Equal("灯"u8.ToArray(), bundle.Load<byte[]>("Etc_P/Note"));
        Assert.Null(bundle.Load<Sprite>("etc_p/note"));

        // Single also checks that the cache holds exactly one file. With that copy damaged and no
        // source the fetch must fail, and with the real source it must fetch and keep the bundle
        // anew.
        File.WriteAllText(Directory.GetFiles(cache.Folder, "*", SearchOption.AllDirectories).Single(), "damaged");
        Assert.NotNull(Finish(cache.Fetch(folder["gone"], "etc_p", hash)).Error);
        Assert.Equal(file, Finish(cache.Fetch(folder["etc_p"], "etc_p", hash)).Bytes);

        Assert.Equal([hash], cache.Versions("etc_p"));
        // The version to keep is one that the cache does not hold, so the one it does hold is
        // removed and none is left.
        cache.KeepOnly("etc_p", hash with { Low = hash.Low + 1 });
        Assert.Empty(cache.Versions("etc_p"));
    }

    [Fact]
    public void A_kept_bundle_of_pictures_is_read_where_it_lies_and_keeps_what_was_checked()
    {
        using var folder = new ScratchFolder();
        using var orange = new SKBitmap(8, 8);
        orange.Erase(SKColors.Orange);
        using var png = orange.Encode(SKEncodedImageFormat.Png, 100);
        var pictures = Bundle.Write("mon_p", [new Asset("mon_p/wolf", AssetKind.Sprite,
            new Sprite("wolf", new Vector2(8), new Vector2(0.5f), default, png.ToArray()).ToBytes())]);
        var version = Bundle.HashOf(pictures);
        File.WriteAllBytes(folder["mon_p"], pictures);
        var cache = Stage.BundleCache;

        var fetched = Finish(cache.Fetch(folder["mon_p"], "mon_p", version));
        // Memory with no array behind it shows that the bundle was not copied to the managed heap,
        // unlike the raw bytes in the test before.
        Assert.False(MemoryMarshal.TryGetArray(fetched.Body, out _));
        var wolf = Stage.Bundles.Open(fetched.Body).Load<Sprite>("mon_p/wolf")!;

        // A file written again replaces the name, not the bytes that were mapped and checked.
        var kept = Directory.GetFiles(cache.Folder, "*", SearchOption.AllDirectories).Single();
        AtomicFile.Write(kept, "damaged"u8);
        // A new fetch reads the damaged file by its name and fails, while the memory fetched
        // earlier still gives the old bytes, from which the picture is shown.
        Assert.NotNull(Finish(cache.Fetch(folder["gone"], "mon_p", version)).Error);
        Assert.Equal(pictures, fetched.Body.ToArray());
        using (var shown = wolf.ImageAtLeast(1).PeekPixels())
            Assert.Equal(SKColors.Orange, shown.GetPixelColor(4, 4));

        // The same version mapped again is known to be the same file, and keeps the pictures decoded from it.
        var again = Finish(cache.Fetch(folder["mon_p"], "mon_p", version));
        Assert.Null(again.Error);
        Assert.Same(wolf, Stage.Bundles.Open(again.Body).Load<Sprite>("mon_p/wolf"));
    }

    [Fact]
    public void A_bundle_read_ahead_is_served_at_once_and_only_when_intact()
    {
        using var folder = new ScratchFolder();
        var cache = Stage.BundleCache;
        File.WriteAllBytes(folder["etc_p"], file);
        Finish(cache.Fetch(folder["etc_p"], "etc_p", hash));

        ReadAhead(cache);
        var ready = cache.Fetch(folder["gone"], "etc_p", hash);
        // No frame has run since Fetch, so the request was complete when it was returned.
        Assert.True(ready.IsDone);
        Assert.Equal(file, ready.Bytes);

        File.WriteAllText(Directory.GetFiles(cache.Folder, "*", SearchOption.AllDirectories).Single(), "damaged");
        // Reading ahead a damaged copy must not make it count as checked: the next fetch still
        // fails without a source.
        ReadAhead(cache);
        Assert.NotNull(Finish(cache.Fetch(folder["gone"], "etc_p", hash)).Error);
        Assert.Equal(file, Finish(cache.Fetch(folder["etc_p"], "etc_p", hash)).Bytes);
    }

    /// <summary>
    /// Each row spoils one thing: the hash is off by one, the checksum is wrong, or the name climbs
    /// out of the cache folder.
    /// </summary>
    [Theory]
    [InlineData("etc_p", 1, 0)]
    [InlineData("etc_p", 0, 1)]
    [InlineData("../etc_p", 0, 0)]
    public void The_cache_keeps_nothing_with_a_wrong_hash_checksum_or_name(string name, uint hashError, uint crc)
    {
        using var folder = new ScratchFolder();
        File.WriteAllBytes(folder["etc_p"], file);

        var request = Finish(Stage.BundleCache.Fetch(folder["etc_p"], name, hash with { Low = hash.Low + hashError }, crc));
        Assert.NotNull(request.Error);
        Assert.Empty(request.Bytes);
        // Looks in the parent folder, so it would also catch a file that the name with ../ had put
        // beside the cache, or an empty cache folder left behind.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(Stage.BundleCache.Folder)!));
    }

    [Fact]
    public void Hash_and_checksum_are_the_standard_ones_and_a_cut_bundle_is_invalid()
    {
        // These nine digits are the usual check input for CRC-32. The bundle hash of abc is the
        // first 16 bytes of its SHA-256, split into a high and a low half.
        Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));
        var abc = Bundle.HashOf("abc"u8);
        Assert.Equal(new BundleHash(0xba7816bf8f01cfea, 0x414140de5dae2223), abc);

        // Written as manifests and the kept files' names have always written it, and read back from as few digits as it needs.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223", $"{abc}");
        Assert.Equal(abc, BundleHash.Parse("BA7816BF8F01CFEA414140DE5DAE2223"));
        Assert.Equal(new BundleHash(0, 0x1f), BundleHash.Parse("1f"));
        Assert.Equal(new BundleHash(0xa, 0), BundleHash.Parse("a0000000000000000"));
        // Refused are no digits, a prefix, a leading space, a letter beyond f, and 33 digits, one
        // more than 128 bits can hold.
        foreach (var wrong in (string[])["", "0x1f", " 1f", "g", new string('f', 33)])
            Assert.False(BundleHash.TryParse(wrong, out _), wrong);
        // Tries every length short of the whole, so a cut at any byte must be noticed.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => Stage.Bundles.Open(file.AsMemory(0, length)));
    }

    private void ReadAhead(BundleCache cache)
    {
        var read = cache.ReadAhead([("etc_p", hash)]);
        Game.Until(() => read.IsCompleted, "the copy to be read", seconds: 300);
    }

    private static TcpListener Listen(out string url)
    {
        // Port 0 lets the system choose a free one, so tests do not compete for it. The endpoint
        // shows the chosen port only after Start, which is why the url is built last.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        url = $"http://{server.LocalEndpoint}/";
        return server;
    }

    private WebRequest Finish(WebRequest request)
    {
        Game.Until(() => request.IsDone, "the request to end", seconds: 300);
        return request;
    }
}
