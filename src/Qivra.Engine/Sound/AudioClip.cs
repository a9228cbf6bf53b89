/*
 * Holds a sound as mono float samples with their rate, either handed over ready or decoded from a
 * WAV file. Decoding runs inside the Lazy on the first use of Samples, SampleRate or Length, so
 * the caller that asks first waits for the disk. ReadWave walks the file's chunks, and ToMono
 * turns the sample bytes into floats.
 */
using System.Buffers.Binary;

namespace Qivra.Engine.Sound;

/// <summary>A mono sound. One from a file is read when it is first played; a file that cannot be read is silent.</summary>
public sealed class AudioClip
{
    private readonly Lazy<(float[] Samples, int SampleRate)> sound;

    public AudioClip(string name, float[] samples, int sampleRate) : this(name, () => (samples, sampleRate))
    {
    }

    private AudioClip(string name, Func<(float[], int)> load) => (Name, sound) = (name, new(load));

    public string Name { get; }
    public int SampleRate => sound.Value.SampleRate;
    public float Length => (float)Samples.Length / SampleRate;

    internal float[] Samples => sound.Value.Samples;

    /// <summary>From a 16-bit PCM WAV file; the clip takes the file's name.</summary>
    public static AudioClip FromFile(string path) => new(Path.GetFileNameWithoutExtension(path), () =>
    {
        try
        {
            return ReadWave(path);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The sound {path} cannot be read: {exception.Message}");
            // The mixer's rate keeps Length at 0 / 44100 = 0; a rate of zero would make it NaN.
            return ([], Mixer.SampleRate);
        }
    });

    public override string ToString() => Name;

    private static (float[], int) ReadWave(string path)
    {
        const int HeaderLength = 12, PcmFormat = 1;
        byte[] file = File.ReadAllBytes(path);
        using var reader = new BinaryReader(new MemoryStream(file));
        var stream = reader.BaseStream;
        if (!reader.ReadBytes(HeaderLength).AsSpan().EndsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");

        int channels = 0, sampleRate = 0;
        // The loop has no end test: in a file without usable data, ReadUInt32 runs past the end
        // and throws EndOfStreamException, an IOException, which FromFile turns into silence.
        while (true)
        {
            var chunk = reader.ReadBytes(4).AsSpan();
            // A stated length that overruns the file is cut to the bytes that are left.
            long length = Math.Min(reader.ReadUInt32(), stream.Length - stream.Position);
            // Chunks are padded to an even length, so one of 5 bytes takes up 6.
            long end = stream.Position + length + length % 2;
            if (chunk.SequenceEqual("fmt "u8))
            {
                int format = reader.ReadInt16();
                (channels, sampleRate) = (reader.ReadInt16(), reader.ReadInt32());
                // Skips the byte rate and the block size to reach the bits per sample.
                stream.Position += 6;
                if (format != PcmFormat || reader.ReadInt16() != 16 || sampleRate <= 0)
                    throw new InvalidDataException("Only 16-bit PCM is supported.");
            }
            else if (chunk.SequenceEqual("data"u8) && channels > 0)
            {
                return (ToMono(file.AsSpan((int)stream.Position, (int)length), channels), sampleRate);
            }
            stream.Position = end;
        }
    }

    // Straight from the bytes: the music of the title is two million of them, too many to read one call at a time.
    private static float[] ToMono(ReadOnlySpan<byte> data, int channels)
    {
        // Counts whole frames: 10 bytes of stereo give 2 samples, and the last 2 bytes are
        // dropped.
        var samples = new float[data.Length / 2 / channels];
        // Scales and averages at once: stereo values of 16384 and 0 give 16384 / 65536 = 0.25.
        float scale = 1 / (32768f * channels);
        for (int i = 0, at = 0; i < samples.Length; i++)
        {
            for (int channel = 0; channel < channels; channel++, at += 2)
                samples[i] += BinaryPrimitives.ReadInt16LittleEndian(data[at..]) * scale;
        }
        return samples;
    }
}
