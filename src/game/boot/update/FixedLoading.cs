namespace ScriptBridge;

/// <summary>A loading queue whose entries share a handler.</summary>
public sealed class FixedLoading<TA, TR> : ILoading<TA, TR>
{
    private readonly CustomLoading<TA, TR> mCustomLoading = new();

    /// <summary>The handler of the entries that are added from now on.</summary>
    public OnHandle<TA, TR>? OnHandle { get; set; }

    public Action<TA, TR?, LoadingItem>? OnUpdate { get => mCustomLoading.OnUpdate; set => mCustomLoading.OnUpdate = value; }

    public Action? OnComplete { get => mCustomLoading.OnComplete; set => mCustomLoading.OnComplete = value; }

    public Action<long>? OnCancel { get => mCustomLoading.OnCancel; set => mCustomLoading.OnCancel = value; }

    /// <param name="rate">Gives the entry's weight.</param>
    public void AddItem(TA value, Func<long>? rate) => mCustomLoading.AddItem(value, OnHandle, rate);

    public void Start() => mCustomLoading.Start();

    public IEnumerator Handle() => mCustomLoading.Handle();

    public void Cancel() => mCustomLoading.Cancel();
}
