namespace Kestmoor.Servers;

/// <summary>A message as it arrived, deciphered.</summary>
public sealed record Frame(int Id, byte[] Payload)
{
    /// <summary>Decodes the record. A frame without one stands for a record whose fields are all absent.</summary>
    /// <exception cref="DecodeException">The payload is no such record.</exception>
    public T As<T>() where T : class, ISerializable, new()
    {
        T? record = null;
        if (Payload.Length > 0)
            Proto.Unmarshal(Payload, out record);
        return record ?? new T();
    }
}
