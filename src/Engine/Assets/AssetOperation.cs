using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Assets;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>
/// The progress of an asynchronous load. It ends once, succeeded or failed with an <see cref="Error"/> that
/// names what went wrong; a missing key or label fails at once, never leaves a wait open.
/// A routine can yield the operation to wait until it is done.
/// </summary>
public abstract class AssetOperation : IRoutineWait
{
    private Action<AssetOperation>? completed;

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Loading;

    /// <summary>Why the load failed; null unless <see cref="Status"/> is <see cref="AssetStatus.Failed"/>.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1; 1 once succeeded.</summary>
    public abstract float Progress { get; }

    /// <summary>Runs when the load ends, on the main thread; a handler added after that runs at once.</summary>
    public event Action<AssetOperation> Completed
    {
        add
        {
            if (IsDone) Notify(value);
            else completed += value;
        }
        remove => completed -= value;
    }

    protected void Succeed() => End(AssetStatus.Succeeded, null);

    protected internal void Fail(string error) => End(AssetStatus.Failed, error);

    private void End(AssetStatus status, string? error)
    {
        if (IsDone) return;
        Status = status;
        Error = error;
        Action<AssetOperation>? handlers = completed;
        completed = null;
        if (handlers is null) return;
        foreach (Action<AssetOperation> handler in handlers.GetInvocationList().Cast<Action<AssetOperation>>()) Notify(handler);
    }

    private void Notify(Action<AssetOperation> handler)
    {
        try { handler(this); }
        catch (Exception e) { Log.Error("asset load completion handler failed", e); }
    }

    bool IRoutineWait.KeepWaiting => !IsDone;
}

/// <summary>The load of one asset by key.</summary>
public sealed class AssetHandle<T> : AssetOperation where T : class
{
    internal AssetHandle(string key) => Key = key;

    public string Key { get; }

    /// <summary>The asset once succeeded; null before and after a failure.</summary>
    public T? Result { get; private set; }

    public override float Progress => Status == AssetStatus.Succeeded ? 1 : 0;

    internal void Finish(object? asset, string? error)
    {
        if (error is not null) { Fail(error); return; }
        if (asset is not T typed)
        {
            Fail($"asset \"{Key}\" is a {asset?.GetType().Name ?? "null"}, not a {typeof(T).Name}");
            return;
        }
        Result = typed;
        Succeed();
    }
}

/// <summary>
/// The load of several assets (a label's entries or a list of keys). <see cref="Progress"/> is the share of
/// them loaded so far; the batch fails as soon as one of them fails, with that asset's error.
/// </summary>
public sealed class AssetBatchHandle : AssetOperation
{
    private readonly object[] assets;
    private int finished;

    internal AssetBatchHandle(IReadOnlyList<string> keys)
    {
        Keys = keys;
        assets = new object[keys.Count];
        if (keys.Count == 0) Succeed();
    }

    /// <summary>The keys in load order; a key listed twice counts twice.</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>The assets in the order of <see cref="Keys"/> once succeeded; empty before.</summary>
    public IReadOnlyList<object> Result => Status == AssetStatus.Succeeded ? assets : Array.Empty<object>();

    public override float Progress => Keys.Count == 0 ? 1 : (float)finished / Keys.Count;

    internal void Finish(int index, object? asset, string? error)
    {
        if (IsDone) return;
        if (error is not null) { Fail(error); return; }
        assets[index] = asset!;
        if (++finished == Keys.Count) Succeed();
    }
}
