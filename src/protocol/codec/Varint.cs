namespace Serializer;

/// <summary>The layout of headers and counts: groups of seven bits, lowest first, with a flag on all but the last.</summary>
internal static class Varint
{
    public const int GroupBits = 7;
    public const byte GroupMask = 0x7F;
    public const byte MoreFollows = 0x80;

    /// <summary>The eighth byte ends a varint whatever its flag says, so 56 bits is all that one carries.</summary>
    public const int MaxBytes = 8;
}
