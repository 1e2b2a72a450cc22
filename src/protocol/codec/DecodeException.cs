namespace Serializer;

/// <summary>The bytes being decoded are not a well-formed record.</summary>
public sealed class DecodeException(string message) : Exception(message);
