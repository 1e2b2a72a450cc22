using System.Collections.Concurrent;
using CommonProtocol;

namespace Kestmoor.Servers;

/// <summary>Finds a message's id by its name: member X of a protocol's ids carries ReqX, ResX or X.</summary>
public static class MessageIds
{
    public const int Close = 0;
    public const int Heartbeat = 10;
    public const int Error = (int)MsgIdCommonProtocol.MsgIdErrorInfo;

    private static readonly ConcurrentDictionary<Type, int> known = new() { [typeof(ErrorCode)] = Error };

    /// <exception cref="ArgumentException">No message carries such a record.</exception>
    public static int Of(Type record) => known.GetOrAdd(record, Find);

    private static int Find(Type record)
    {
        var ids = record.Assembly.GetType(record.Namespace + ".MsgId", throwOnError: true)!;
        return (int)Enum.Parse(ids, record.Name is ['R', 'e', 'q' or 's', .. var member] ? member : record.Name);
    }
}
