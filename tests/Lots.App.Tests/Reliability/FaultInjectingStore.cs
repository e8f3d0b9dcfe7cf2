using Lots.Toolkit;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// A layer over a real store that refuses writes on cue, as a full disk, a lock held by another program or a
/// failing disk would: while <see cref="Fault"/> is set (or for the next <see cref="FailWrites"/> writes), or
/// when <see cref="Cue"/> names a fault for a write, the write changes nothing and ends with that result. Reads
/// pass through. A batch is refused as a whole, before
/// its first write, as the store's own lock would refuse it.
/// </summary>
public sealed class FaultInjectingStore : IPreferenceStore
{
    private readonly IPreferenceStore inner;
    private bool _inBatch;

    public FaultInjectingStore(IPreferenceStore inner)
    {
        this.inner = inner;
        Journal = new FaultJournal(this);
    }

    /// <summary>The inner store's journal, whose writes meet the same faults.</summary>
    public IJournal Journal { get; }

    /// <summary>What every write ends with while set; null lets writes through.</summary>
    public StoreWriteResult? Fault { get; set; }

    /// <summary>How many further writes (batches count once) fail with <see cref="Fault"/> before it clears itself; 0 for no limit.</summary>
    public int FailWrites { get; set; }

    /// <summary>Asked before each write while no <see cref="Fault"/> is set: the fault it is to meet, or null.</summary>
    public Func<StoreWriteResult?>? Cue { get; set; }

    /// <summary>Writes refused so far.</summary>
    public int Refused { get; private set; }

    public IPreferenceStore Inner => inner;

    public bool HasKey(string key) => inner.HasKey(key);
    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
    public StoreWriteResult SetString(string key, string value) => Write(() => inner.SetString(key, value));
    public StoreWriteResult SetInt(string key, int value) => Write(() => inner.SetInt(key, value));
    public StoreWriteResult SetFloat(string key, float value) => Write(() => inner.SetFloat(key, value));
    public StoreWriteResult DeleteKey(string key) => Write(() => inner.DeleteKey(key));
    public StoreWriteResult DeleteAll() => Write(inner.DeleteAll);
    public StoreWriteResult Flush() => Write(inner.Flush);
    public IReadOnlyList<PreferenceEntry> Entries() => inner.Entries();

    public StoreWriteResult Batch(Func<StoreWriteResult> writes)
    {
        if (_inBatch) return writes();
        if (TakeFault() is { } fault) return fault;
        _inBatch = true;
        try
        {
            return inner.Batch(writes);
        }
        finally
        {
            _inBatch = false;
        }
    }

    private StoreWriteResult Write(Func<StoreWriteResult> write)
    {
        if (_inBatch) return write();
        return TakeFault() ?? write();
    }

    private StoreWriteResult? TakeFault()
    {
        if (Fault is null && Cue?.Invoke() is { } cued)
        {
            Refused++;
            return cued;
        }
        if (Fault is not { } fault) return null;
        Refused++;
        if (FailWrites > 0 && --FailWrites == 0) Fault = null;
        return fault;
    }

    private sealed class FaultJournal(FaultInjectingStore store) : IJournal
    {
        private IJournal Inner => store.inner.Journal;

        public int Count => Inner.Count;
        public StoreWriteResult Append(DateTimeOffset at, string text, int keep) => store.Write(() => Inner.Append(at, text, keep));
        public IReadOnlyList<JournalEntry> Latest(int count) => Inner.Latest(count);
        public StoreWriteResult Clear() => store.Write(Inner.Clear);
    }
}
