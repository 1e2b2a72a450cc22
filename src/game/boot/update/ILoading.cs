namespace ScriptBridge;

/// <summary>Returns a routine that loads for a value, and hands over the result if there is one.</summary>
public delegate IEnumerator OnHandle<TA, TR>(TA arg, Action<TR?> result);

/// <summary>A queue of values that are loaded strictly one after another.</summary>
public interface ILoading<TA, TR>
{
    /// <summary>Runs after each entry.</summary>
    Action<TA, TR?, LoadingItem>? OnUpdate { get; set; }

    /// <summary>Runs at the end, if exactly the entries queued at the start were handled.</summary>
    Action? OnComplete { get; set; }

    /// <summary>Is told how many entries <see cref="Cancel"/> drops.</summary>
    Action<long>? OnCancel { get; set; }

    /// <summary>Prepares a run.</summary>
    void Start();

    /// <summary>Returns the routine that works through the queue.</summary>
    IEnumerator Handle();

    /// <summary>Drops the waiting entries. A running one goes on to its end, unreported.</summary>
    void Cancel();
}

/// <summary>The progress of a run.</summary>
public sealed class LoadingItem
{
    /// <summary>The number of entries before the one being reported.</summary>
    public int Index;

    public int Length;

    /// <summary>The weight of the entry being reported.</summary>
    public long Rate;

    /// <summary>The weight of all entries.</summary>
    public long TotalRate;
}
