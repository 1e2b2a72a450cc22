/*
 * Keeps unread bytes between start and end of one array: Append writes at the end, Drop moves the
 * start, and the dropped room is reclaimed when an Append no longer fits.
 */
namespace Kestmoor.Servers;

/// <summary>Bytes that wait to be parsed or sent, first in, first out.</summary>
internal sealed class ByteQueue
{
    private byte[] bytes = new byte[4096];
    private int start, end;

    public ReadOnlySpan<byte> Waiting => bytes.AsSpan(start..end);

    public void Append(ReadOnlySpan<byte> more)
    {
        if (end + more.Length > bytes.Length)
        {
            // This span still refers to the old array after bytes is replaced. With 3000 bytes
            // waiting in 4096, appending 2000 makes an array of 10000; with 1000 waiting, they
            // just move to the front.
            var waiting = Waiting;
            if (waiting.Length + more.Length > bytes.Length)
                bytes = new byte[2 * (waiting.Length + more.Length)];
            waiting.CopyTo(bytes);
            (start, end) = (0, waiting.Length);
        }

        more.CopyTo(bytes.AsSpan(end));
        end += more.Length;
    }

    /// <summary>
    /// The count must not exceed the length of Waiting, or start would pass end and the next
    /// Waiting would throw.
    /// </summary>
    public void Drop(int count) => start += count;
}
