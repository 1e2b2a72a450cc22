using System.Diagnostics.CodeAnalysis;

namespace Kestmoor.Servers;

/// <summary>Turns a request down: all that its handler did is undone, and the player is shown the text.</summary>
public sealed class Refusal(string text, ErrorLevel level = ErrorLevel.Toast) : Exception(text)
{
    public ErrorLevel Level => level;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string text)
    {
        if (!condition)
            throw new Refusal(text);
    }

    /// <summary>Returns the report that takes the place of a request's reply.</summary>
    public CommonProtocol.ErrorCode Of(int requestId) => new() { RpcCode = requestId, Info = Message, Level = (int)level };
}
