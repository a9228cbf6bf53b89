using System.Runtime.InteropServices;

namespace Qivra.Engine.Platform;

/// <summary>
/// The few functions of the system's Unicode library that <see cref="Icu"/> uses: its iterators over the words and the
/// phrases of a Japanese text.
/// </summary>
internal sealed unsafe class IcuLibrary
{
    public const int Done = -1;

    // Its line iterator has a phrase mode from version 72, which older ones would ignore.
    private const int Newest = 90, Oldest = 72, OldestKnown = 50, WordIterator = 1, LineIterator = 2;

    private static int open;

    private readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> openIterator;
    private readonly delegate* unmanaged<nint, char*, int, int*, void> setText;
    private readonly delegate* unmanaged<nint, int> next;
    private readonly delegate* unmanaged<nint, void> close;

    private IcuLibrary(nint open, nint setText, nint next, nint close, string version)
    {
        openIterator = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open;
        this.setText = (delegate* unmanaged<nint, char*, int, int*, void>)setText;
        this.next = (delegate* unmanaged<nint, int>)next;
        this.close = (delegate* unmanaged<nint, void>)close;
        Version = version;
    }

    /// <summary>How many iterators are open in the process, of every kind.</summary>
    public static int OpenIterators => Volatile.Read(ref open);

    /// <summary>As the library numbers itself, such as 72.1.</summary>
    public string Version { get; }

    /// <summary>The newest library installed that has phrases, else null and why not.</summary>
    public static IcuLibrary? Load(out string absence)
    {
        // The library names its functions with its version, as ubrk_open_72, so the versions that may be installed
        // are tried from the newest.
        for (var version = Newest; version >= Oldest; version--)
        {
            if (!NativeLibrary.TryLoad($"libicuuc.so.{version}", out var handle))
                continue;
            if (Bind(handle, version) is { } found)
            {
                absence = "";
                return found;
            }
            absence = $"libicuuc.so.{version} lacks the functions of its version";
            return null;
        }
        absence = $"no libicuuc.so.{Oldest} or newer is installed";
        for (var version = Oldest - 1; version >= OldestKnown; version--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var handle))
            {
                NativeLibrary.Free(handle);
                absence = $"libicuuc.so.{version} is older than {Oldest} and has no phrases";
                break;
            }
        }
        return null;
    }

    /// <summary>A new iterator over the words or the phrases of Japanese, or 0 where the library refuses one.</summary>
    public nint Open(Icu.Parts parts)
    {
        var locale = parts == Icu.Parts.Words ? "ja\0"u8 : "ja@lw=phrase\0"u8;
        var status = 0;
        nint iterator;
        fixed (byte* name = locale)
            iterator = openIterator(parts == Icu.Parts.Words ? WordIterator : LineIterator, name, null, 0, &status);
        if (status > 0 || iterator == 0)
            return 0;
        Interlocked.Increment(ref open);
        return iterator;
    }

    public void Close(nint iterator)
    {
        close(iterator);
        Interlocked.Decrement(ref open);
    }

    /// <summary>
    /// Gives the iterator a text, which stays where it is until the iterator is given another; false where the library
    /// refuses it.
    /// </summary>
    public bool SetText(nint iterator, char* text, int length)
    {
        var status = 0;
        setText(iterator, text, length, &status);
        return status <= 0;
    }

    /// <summary>The next place where a part ends, counted from the text's start; <see cref="Done"/> after the last.</summary>
    public int Next(nint iterator) => next(iterator);

    private static IcuLibrary? Bind(nint handle, int version)
    {
        var suffix = $"_{version}";
        if (!NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open)
            || !NativeLibrary.TryGetExport(handle, "ubrk_setText" + suffix, out var setText)
            || !NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next)
            || !NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out var close))
            return null;
        return new(open, setText, next, close, VersionOf(handle, suffix) ?? $"{version}");
    }

    private static string? VersionOf(nint handle, string suffix)
    {
        if (!NativeLibrary.TryGetExport(handle, "u_getVersion" + suffix, out var getVersion))
            return null;
        var parts = stackalloc byte[4];
        ((delegate* unmanaged<byte*, void>)getVersion)(parts);
        int major = parts[0], minor = parts[1], patch = parts[2];
        return patch == 0 ? $"{major}.{minor}" : $"{major}.{minor}.{patch}";
    }
}
