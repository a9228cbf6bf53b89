namespace Qivra.Desktop.Rendering;

/// <summary>Makes things on the graphics card when they are first asked for, and frees those that have lain idle.</summary>
internal sealed class IdleCache<TKey, TValue>(int framesToKeep, Func<TKey, TValue> make)
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, long LastUsed)> entries = [];
    private long frame;

    public TValue this[TKey key]
    {
        get
        {
            var value = entries.TryGetValue(key, out var entry) ? entry.Value : make(key);
            entries[key] = (value, frame);
            return value;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, (value, lastUsed)) in entries)
        {
            if (frame - lastUsed <= framesToKeep)
                continue;
            value.Dispose();
            entries.Remove(key);
        }
    }
}
