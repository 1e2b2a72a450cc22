/*
 * Plays the server side of a TCP connection for the tests: it builds and reads frames and applies
 * the cipher itself, so a mistake in the game's own framing cannot cancel itself out. Take reads a
 * request, Send writes a reply, and HasRequest tells without blocking whether a request has begun
 * to arrive.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Security.Cryptography;
using Serializer;

namespace Kestmoor.Game.Tests;

/// <summary>The server's end of one connection. It frames and enciphers without the game's help.</summary>
public sealed class Peer(Socket socket) : IDisposable
{
    /// <summary>
    /// The time-out turns missing bytes into a failure instead of a hang, and the stream closes the
    /// socket with it.
    /// </summary>
    private readonly NetworkStream stream = new(socket, ownsSocket: true) { ReadTimeout = 20_000, Socket = { NoDelay = true } };

    /// <summary>True when something other than a heartbeat can be read. It swallows the heartbeats before that.</summary>
    public bool HasRequest
    {
        get
        {
            var header = new byte[8];
            // Peeking leaves the header in place for Take. A heartbeat is a bare header with
            // length 4 and id 10, so it is complete in 8 bytes.
            while (socket.Available >= 8 && socket.Receive(header, SocketFlags.Peek) == 8 && header is [4, 0, 0, 0, 10, 0, 0, 0])
                Read(8);
            return socket.Available >= 8;
        }
    }

    private static ReadOnlySpan<byte> Iv => "pzhc/TLW"u8;

    public static byte[] FrameOf(int id, byte[] payload) =>
        [.. BitConverter.GetBytes(4 + payload.Length), .. BitConverter.GetBytes(id), .. payload];

    public static byte[] FrameOf(Enum msgId, ISerializable? record) => FrameOf(NumberOf(msgId), Encipher(Proto.Marshal(record)));

    /// <summary>
    /// The default padding fills up to the next multiple of 8, so even an empty text becomes 8
    /// bytes.
    /// </summary>
    public static byte[] Encipher(byte[] plain) => WithCipher(cipher => cipher.EncryptCbc(plain, Iv));

    public static T RecordOf<T>(byte[] payload) where T : class, ISerializable, new()
    {
        Proto.Unmarshal(WithCipher(cipher => cipher.DecryptCbc(payload, Iv)), out T? record);
        return record!;
    }

    public void Write(params byte[] bytes) => stream.Write(bytes);

    public void Send(Enum msgId, ISerializable? record) => Write(FrameOf(msgId, record));

    public byte[] Read(int count)
    {
        var bytes = new byte[count];
        // Throws if the client hangs up before count bytes have come.
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Returns, in hexadecimal, all that the client sends until it hangs up.</summary>
    public string ReadToEnd()
    {
        var rest = new MemoryStream();
        stream.CopyTo(rest);
        return Convert.ToHexString(rest.ToArray());
    }

    public T Take<T>(Enum msgId) where T : class, ISerializable, new()
    {
        // Heartbeats are not skipped here, so HasRequest should have been true first. The payload
        // is what the length leaves after the id.
        var header = Read(8);
        Assert.Equal(NumberOf(msgId), BitConverter.ToInt32(header, 4));
        return RecordOf<T>(Read(BitConverter.ToInt32(header) - 4));
    }

    public void Dispose() => stream.Dispose();

    private static int NumberOf(Enum msgId) => Convert.ToInt32(msgId, CultureInfo.InvariantCulture);

    private static byte[] WithCipher(Func<DES, byte[]> use)
    {
        using var cipher = DES.Create();
        cipher.Key = [.. "Rk4pWq7z"u8];
        return use(cipher);
    }
}
