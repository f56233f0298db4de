/*
 * Keeps each value with a mark that reading sets and a sweep clears. A value therefore outlives
 * the first sweep after its last use and is disposed of by the second.
 */
namespace Furrowfield.Desktop.Gpu;

using System.Runtime.InteropServices;

/// <summary>Makes what is asked for on first use, and frees what has not been asked for between two sweeps.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable where TKey : notnull where TValue : class, IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, bool Used)> entries = [];

    public TValue this[TKey key]
    {
        get
        {
            // The reference points into the dictionary's storage, so make must not add to this
            // same cache. If make throws, the entry stays without a value, and the next read tries
            // again.
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out _);
            entry = (entry.Value ?? make(key), true);
            return entry.Value;
        }
    }

    public void Sweep()
    {
        foreach (var (key, (value, used)) in entries)
        {
            if (used)
            {
                // The loop variables are copies, so the mark is cleared in the stored entry
                // itself.
                CollectionsMarshal.GetValueRefOrNullRef(entries, key).Used = false;
                continue;
            }

            value?.Dispose();
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Value?.Dispose();
        entries.Clear();
    }
}
