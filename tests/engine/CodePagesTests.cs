/*
 * Checks which parts of a Linux memory map CodePages picks to give back, and that giving them back
 * frees memory without changing what is read. The first test hands made-up map lines to
 * ReadOnlyFiles. The second maps a real file, touches all of it, calls GiveBackNow and compares
 * the resident size before and after, which ResidentKilobytes reads from the running process.
 */
using System.Globalization;
using System.IO.MemoryMappedFiles;

namespace Kestmoor.Engine.Tests;

public sealed class CodePagesTests
{
    [Fact]
    public void Only_files_mapped_without_writing_are_given_back()
    {
        // The first, second and fourth lines should pass. The others fail for being writable, a
        // memfd with no file on disk, under /dev, without a path, in brackets, unreadable as a map
        // line, or ending before they start.
        string[] map =
        [
            "7f0000000000-7f0000002000 r--p 00000000 fe:00 101 /opt/game/Kestmoor.Engine.dll",
            "7f0000002000-7f0000005000 r-xp 00002000 fe:00 102 /opt/game/runtimes/linux-x64/native/libSkiaSharp.so",
            "7f0000005000-7f0000006000 rw-p 00005000 fe:00 102 /opt/game/runtimes/linux-x64/native/libSkiaSharp.so",
            "7f0000006000-7f0000007000 r--s 00000000 fe:00 103 /home/player/.cache/Kestmoor/ui.bundle",
            "7f0000007000-7f0000008000 rw-s 00000000 00:01 104 /memfd:doublemapper (deleted)",
            "7f0000008000-7f0000009000 r-xp 00000000 00:01 105 /memfd:Kestmoor.Game (deleted)",
            "7f0000009000-7f000000a000 rw-s 00000000 00:06 106 /dev/dri/card0",
            "7f000000a000-7f000000b000 r--s 00000000 00:06 106 /dev/shm/sound",
            "7f000000b000-7f000000c000 rw-p 00000000 00:00 0 ",
            "7f000000c000-7f000000d000 r--p 00000000 00:00 0 [vvar]",
            "7f000000d000-7f000000e000 r-xp 00000000 00:00 0",
            "not a line of the map",
            "7f000000f000-7f000000e000 r--p 00000000 fe:00 107 /opt/game/backwards.dll",
        ];

        var ranges = CodePages.ReadOnlyFiles(map).Select(range => ((long)range.Start, (long)range.Length)).ToArray();

        Assert.Equal([(0x7f0000000000, 0x2000), (0x7f0000002000, 0x3000), (0x7f0000006000, 0x1000)], ranges);
    }

    [Fact]
    public void A_file_read_through_a_mapping_leaves_memory_and_reads_the_same_again()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new ScratchFolder();
        var bytes = new byte[1 << 22];
        new Random(7).NextBytes(bytes);
        var path = folder["pictures.bin"];
        // Written through to the disk first, as the game's files are long before it runs: the system cannot take back a page
        // while it writes it back, which a busy machine may be doing to a file just written.
        using (var file = new FileStream(path, FileMode.CreateNew))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        using var mapping = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = mapping.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var read = new byte[bytes.Length];
        view.ReadArray(0, read, 0, read.Length);
        // The file is 4 MiB, so at least 2048 kB must be resident here and fewer than 1024 kB
        // afterwards. Without this check the later one could pass on pages that were never loaded.
        Assert.True(ResidentKilobytes(path) >= bytes.Length / 1024 / 2);

        CodePages.GiveBackNow();

        Assert.True(ResidentKilobytes(path) < bytes.Length / 1024 / 4);
        view.ReadArray(0, read, 0, read.Length);
        Assert.Equal(bytes, read);
    }

    private static long ResidentKilobytes(string path)
    {
        var resident = 0L;
        var inFile = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's header starts with its address range and has the path as sixth field;
            // the lines up to the next header belong to it. Fields are split at spaces, so a path
            // that holds a space would not match.
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
                inFile = fields.Length > 5 && fields[5] == path;
            else if (inFile && fields is ["Rss:", var kilobytes, "kB"])
                resident += long.Parse(kilobytes, CultureInfo.InvariantCulture);
        }

        return resident;
    }
}
