using Microsoft.Win32.SafeHandles;

namespace Qivra.Core.Offline;

/// <summary>
/// A file as a stream that can be written to while the file stays as it is: what is written is kept in memory, a block at
/// a time, and read in place of the file's bytes. Only the blocks written cost memory, however long the file.
/// </summary>
internal sealed class FileOverlay : Stream
{
    private const int BlockSize = 8192;

    private readonly SafeFileHandle file;
    private readonly Dictionary<long, byte[]> written = [];
    private long length, position;

    /// <summary>How much of the file still shows through: a cut hides the rest for good, even once the stream grows again.</summary>
    private long shown;

    /// <exception cref="IOException">The file cannot be opened.</exception>
    public FileOverlay(string path)
    {
        file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, FileOptions.RandomAccess);
        length = shown = RandomAccess.GetLength(file);
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => true;
    public override long Length => length;

    public override long Position
    {
        get => position;
        set => position = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        _ => length + offset,
    };

    public override void SetLength(long value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        if (value < length)
        {
            shown = Math.Min(shown, value);
            foreach (long block in written.Keys.Where(block => block * BlockSize >= value).ToList())
                written.Remove(block);
            // What lay beyond the cut reads as nothing if the stream grows again.
            if (written.TryGetValue(value / BlockSize, out byte[]? last))
                last.AsSpan((int)(value % BlockSize)).Clear();
        }
        length = value;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int count = (int)Math.Clamp(length - position, 0, buffer.Length);
        for (int done = 0; done < count;)
        {
            var (block, within, part) = Place(count - done);
            var target = buffer.Slice(done, part);
            if (written.TryGetValue(block, out byte[]? held))
                held.AsSpan(within, part).CopyTo(target);
            else
                ReadFile(position, target);
            (done, position) = (done + part, position + part);
        }
        return count;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        for (int done = 0; done < buffer.Length;)
        {
            var (block, within, part) = Place(buffer.Length - done);
            if (!written.TryGetValue(block, out byte[]? held))
            {
                written[block] = held = new byte[BlockSize];
                if (part < BlockSize)
                    ReadFile(block * BlockSize, held);
            }
            buffer.Slice(done, part).CopyTo(held.AsSpan(within));
            (done, position) = (done + part, position + part);
            length = Math.Max(length, position);
        }
    }

    public override void Flush()
    {
        // Nothing goes to the file.
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>The block at the position, the place in it, and how much of the rest, up to the given count, lies in it.</summary>
    private (long Block, int Within, int Part) Place(int count)
    {
        int within = (int)(position % BlockSize);
        return (position / BlockSize, within, Math.Min(count, BlockSize - within));
    }

    /// <summary>The file's bytes from the offset on; what lies past the part that shows reads as nothing.</summary>
    private void ReadFile(long offset, Span<byte> target)
    {
        int read = 0;
        while (read < target.Length && offset + read < shown)
        {
            var part = target[read..(int)Math.Min(target.Length, shown - offset)];
            int got = RandomAccess.Read(file, part, offset + read);
            if (got == 0)
                break;
            read += got;
        }
        target[read..].Clear();
    }
}
