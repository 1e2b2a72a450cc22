namespace Serializer;

/// <summary>The order of a number's bytes. Every protocol uses <see cref="LittleEndian"/>.</summary>
public enum ByteOrder
{
    LittleEndian = 0,
    BigEndian = 1,
}
