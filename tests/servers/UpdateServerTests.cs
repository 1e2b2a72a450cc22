/*
 * Starts real update servers on a temporary folder and checks over HTTP which paths they serve,
 * and that ports are exclusive. The served folder lies one level below the temporary root, so a
 * file in the root stands for everything outside. Servers close at the end of their test method,
 * before Dispose removes the folder they read from.
 */
using System.Net;

namespace Kestmoor.Servers.Tests;

public sealed class UpdateServerTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("kestmoor-");
    /// <summary>
    /// Requests go straight to the local server, whatever proxy the machine has configured.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        client.Dispose();
        root.Delete(recursive: true);
    }

    [Theory]
    [InlineData("GET", "/Desktop/AssetBundles/etc_p", HttpStatusCode.OK, 3)]
    [InlineData("HEAD", "/Desktop/AssetBundles/etc_p", HttpStatusCode.OK, 3)]
    [InlineData("GET", "/Desktop/AssetBundles/item_p", HttpStatusCode.NotFound, 0)]
    [InlineData("GET", "/Android/AssetBundles/etc_p", HttpStatusCode.NotFound, 0)]
    [InlineData("GET", "/Desktop/../secret.txt", HttpStatusCode.NotFound, 0)]
    [InlineData("GET", "/Desktop/{root}/secret.txt", HttpStatusCode.NotFound, 0)]
    public async System.Threading.Tasks.Task It_serves_the_files_of_its_folder_under_the_platform_and_nothing_beside(
        string method, string path, HttpStatusCode status, long length)
    {
        var folder = root.CreateSubdirectory("package");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "AssetBundles"));
        await File.WriteAllBytesAsync(Path.Combine(folder.FullName, "AssetBundles", "etc_p"), [1, 2, 3]);
        await File.WriteAllTextAsync(Path.Combine(root.FullName, "secret.txt"), "not for the game");
        using var server = new UpdateServer(folder.FullName);

        // The temporary path is known only at run time, so the attribute carries a placeholder.
        // Path.Combine drops its first part when the second is rooted, which is how an absolute
        // path could lead out of a folder.
        using var request = new HttpRequestMessage(new HttpMethod(method), $"http://{server.Endpoint}{path.Replace("{root}", root.FullName, StringComparison.Ordinal)}");
        using var response = await client.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(status == HttpStatusCode.OK ? length : 0, response.Content.Headers.ContentLength ?? 0);
        // HEAD announces 3 bytes in its header but must send none, so header and body are checked
        // separately.
        Assert.Equal(method == "GET" ? length : 0, body.Length);
    }

    [Fact]
    public void Two_servers_never_share_a_port_and_a_taken_port_is_refused()
    {
        using var first = new UpdateServer(root.FullName);
        using var second = new UpdateServer(root.FullName);
        Assert.NotEqual(first.Port, second.Port);
        Assert.Throws<HttpListenerException>(() => new UpdateServer(root.FullName, first.Port));
    }
}
