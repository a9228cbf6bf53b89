// Synthesises every sound of the game, each at the loudness of its channel. From the root of the checkout:
//     dotnet run scripts/make-sounds.cs -- content/sounds
// and to measure the files that are there:
//     dotnet run scripts/make-sounds.cs -- --measure content/sounds
#:property PublishAot=false

using System.Globalization;
using static Voices;

if (args is ["--measure", var measured])
{
    foreach (string file in Directory.GetFiles(measured, "*.wav").Order(StringComparer.Ordinal))
        Console.WriteLine(Loudness.Describe(Path.GetFileNameWithoutExtension(file), Track.Read(file)));
    return 0;
}

if (args is not [var folder])
{
    Console.Error.WriteLine("Give the folder to write the sounds to, or --measure and a folder of sounds.");
    return 1;
}

Directory.CreateDirectory(folder);
void Save(string name, double loudness, Track track) =>
    Console.WriteLine(Loudness.Describe(name, track.Save(Path.Combine(folder, name + ".wav"), loudness)));

// Effects sit a little above the music so that they carry over it; the ambience is a bed under the music.
const double Music = -21, Effects = -19, Ambience = -27;

Save("click", Effects, new Track(0.09).Add(0, Sweep(1100, 620, decay: 60)).Add(0, Hiss(3000, decay: 250), 0.3));
Save("hit", Effects, new Track(0.25).Add(0, Sweep(280, 80, decay: 22)).Add(0, Hiss(2200, decay: 35), 1.2));
Save("critical", Effects, new Track(0.55)
    .Add(0, Sweep(360, 55, decay: 12)).Add(0, Hiss(4000, decay: 18), 1.2).Play(Bell, "B5+F#6", 0.1, 0.2, start: 0.02));
Save("cast", Effects, new Track(0.9)
    .Add(0, Swell(Sweep(300, 900, decay: 4), 0.3), 0.8).Add(0, Swell(Hiss(1500, decay: 6), 0.3), 1.5)
    .Play(Bell, "D5 A5 D6 E6", 0.07, 0.15, start: 0.12).Echo(0.11));
Save("heal", Effects, new Track(1.1).Play(Bell, "G5 B5 D6 G6", 0.08).Play(Pad, "G4+D5", 0.4, 0.5).Echo(0.13));
Save("coin", Effects, new Track(0.5).Play(Bell, "A5 C#6 A6", 0.045));
Save("level_up", Effects, new Track(1.5)
    .Play(Harp, "D4 F#4 A4 D5 F#5 A5", 0.06).Play(Bell, "A5+D6", 0.5, 0.7, start: 0.38).Echo(0.15));
Save("gather", Effects, new Track(1.3)
    .Add(0, Swell(Hiss(2200, decay: 3), 0.7), 1.2).Play(Harp, "E4 F#4 G#4 B4 C#5 E5 F#5 G#5", 0.08, 0.5).Echo(0.12));
Save("reveal", Effects, new Track(1.4)
    .Play(Harp, "E5 G#5 B5 D#6", 0.045, 0.6).Play(Bell, "B5+E6+G#6", 0.5, 0.5, start: 0.18)
    .Play(Pad, "E4+B4", 0.5, 0.5).Echo(0.14));
Save("win", Effects, new Track(3)
    .Play(Horn, "D5 - A4 D5 E5 - B4 E5 F#5 - G5 - A5 - - - - - - -", 0.11)
    .Play(Horn, "F#4+A4 G4+B4 A4+C#5 D5+F#5 -", 0.44, 0.4).Play(Bass, "D3 E3 A2 D3 -", 0.44, 0.8)
    .Play(Bell, "D6 F#6 A6", 0.09, 0.25, start: 1.35).Echo(0.17));
Save("lose", Effects, new Track(3)
    .Play(Flute, "F5 E5 D5 Bb4 A4 - -", 0.3).Play(Pad, "G3+Bb3+D4 F3+A3+D4", 1.1, 0.4).Echo(0.2));
Save("music_lobby", Music, Lobby());
Save("music_battle", Music, Battle());
Save("campfire", Ambience, Campfire());
return 0;

// The low breath of the flames, with wood cracking at uneven moments.
static Track Campfire()
{
    const double Seconds = 8;
    var (track, random) = (new Track(Seconds, loops: true), new Random(1));
    var (breath, crack) = (Hiss(260, decay: 3), Hiss(5000, decay: 220));
    for (double at = 0; at < Seconds; at += 0.25)
        track.Add(at, Swell(breath, 0.4), 0.7 + 0.4 * random.NextDouble());
    for (int i = 0; i < 70; i++)
        track.Add(Seconds * random.NextDouble(), crack, 0.15 + Math.Pow(random.NextDouble(), 3));
    return track;
}

// A slow waltz by the campfire: sixteen bars in G major.
static Track Lobby()
{
    const double Beat = 0.6, Bar = 3 * Beat;
    const string G = "G2 G3 B3 D4", Em = "E2 G3 B3 E4", C = "C3 G3 C4 E4", D = "D3 F#3 A3 D4";
    const string Am = "A2 A3 C4 E4", Bm = "B2 F#3 B3 D4";
    string[] chords = [G, Em, C, D, G, Bm, C, D, Em, Bm, C, G, Am, D, G, D];
    var track = new Track(chords.Length * Bar, loops: true);
    foreach (var (bar, chord) in chords.Index())
    {
        string[] n = chord.Split(' ');
        track.Play(Bass, n[0], Bar * 0.9, 0.5, bar * Bar)
            .Play(Pad, string.Join('+', n[1..]), Bar, 0.08, bar * Bar)
            .Play(Harp, $"{n[1]} {n[2]} {n[3]} {n[2]} {n[3]} {n[2]}", Beat / 2, 0.28, bar * Bar);
    }

    return track.Play(Flute, """
        B4 - - D5 G5 -    E5 - - - B4 -     C5 - - D5 E5 G5    F#5 - E5 - D5 -
        B4 - - D5 G5 -    F#5 - - - D5 -    E5 - G5 - E5 C5    D5 - - - . .
        G5 - - F#5 E5 -   F#5 - D5 - B4 -   E5 - - D5 C5 E5    D5 - B4 - G4 -
        A4 - C5 - E5 -    D5 - - C5 A4 -    G4 - - - - -       . . . . . .
        """, Beat / 2, 0.4).Play(Bell, "D6 A5 F#5", Beat, 0.12, 15 * Bar).Echo(Beat * 0.75);
}

// A brisk march: sixteen bars in D minor.
static Track Battle()
{
    const double Beat = 0.4375, Bar = 4 * Beat;
    const string Dm = "D2 D3 A3 D4 F4", Bb = "Bb1 Bb2 Bb3 D4 F4", C = "C2 C3 G3 C4 E4", A = "A1 A2 A3 C#4 E4";
    const string Gm = "G2 G3 Bb3 D4 G4", F = "F2 F3 A3 C4 F4";
    string[] chords = [Dm, Dm, Bb, C, Dm, F, Gm, A, Bb, C, F, Dm, Gm, Bb, A, A];
    var track = new Track(chords.Length * Bar, loops: true);
    foreach (var (bar, chord) in chords.Index())
    {
        string[] n = chord.Split(' ');
        double start = bar * Bar;
        track.Play(Bass, $"{n[0]} {n[1]} {n[0]} {n[1]} {n[0]} {n[0]} {n[1]} {n[0]}", Beat / 2, 0.45, start)
            .Play(Pad, string.Join('+', n[2..]), Bar, 0.08, start)
            .Play(Harp, $"{n[2]} {n[3]} {n[4]} {n[2]} {n[3]} {n[4]} {n[3]} {n[4]}", Beat / 2, 0.22, start)
            .Drum(Sweep(150, 50, decay: 20), "x.....x.x.......", Beat / 4, 0.55, start)
            .Drum(Hiss(2500, decay: 28), bar % 8 == 7 ? "....x...x.x.xxxx" : "....x.......x...", Beat / 4, 0.4, start)
            .Drum(Hiss(9000, decay: 110), "..x...x...x...x.", Beat / 4, 0.1, start);
    }

    return track.Play(Horn, """
        D5 - - A4 D5 E5 F5 -     E5 - D5 - A4 - - .      Bb4 - - D5 F5 - G5 F5    E5 - C5 - G4 - - .
        D5 - - A4 D5 E5 F5 -     A5 - - G5 F5 - C5 -     D5 - G5 - F5 - D5 -      E5 - - - C#5 - - .
        F5 - - - D5 - F5 -       G5 - - - E5 - G5 -      A5 - - G5 F5 - E5 F5     D5 - - - - - . .
        Bb4 - D5 - G5 - - A5     Bb5 - A5 - G5 - F5 -    E5 - - F5 E5 - D5 -      C#5 - - - A4 - C#5 -
        """, Beat / 2, 0.36).Echo(Beat * 0.75);
}

/// <summary>A sound: its level at each moment, in seconds from its start.</summary>
internal delegate double Wave(double time);

/// <summary>An instrument: the sound of one note held for some seconds.</summary>
internal delegate Wave Voice(double hertz, double held);

internal static class Voices
{
    public static Wave Bell(double hertz, double _) => t =>
        Rise(t, 0.003) * (Sine(hertz * t) * Math.Exp(-6 * t) + 0.2 * Sine(2.76 * hertz * t) * Math.Exp(-16 * t));

    public static Wave Harp(double hertz, double _) => t =>
        Rise(t, 0.004) * Math.Exp(-4 * t) * Overtones(hertz * t, 0.5 * Math.Exp(-5 * t));

    public static Wave Flute(double hertz, double held) => t =>
        Hold(t, 0.05, held, 0.14) * Overtones(Vibrato(hertz, t), 0.18);

    public static Wave Horn(double hertz, double held) => t =>
        Hold(t, 0.02, held * 0.9, 0.08) * Overtones(Vibrato(hertz, t), 0.4 + 0.2 * Math.Exp(-6 * t));

    public static Wave Bass(double hertz, double held) => t =>
        Hold(t, 0.008, held * 0.85, 0.05) * Math.Exp(-1.2 * t) * Overtones(hertz * t, 0.45);

    public static Wave Pad(double hertz, double held) => t =>
        Hold(t, 0.3, held, 0.5) * (Overtones(hertz * 0.998 * t, 0.3) + Overtones(hertz * 1.002 * t, 0.3)) / 2;

    /// <summary>A tone that glides from one pitch to another as it dies away.</summary>
    public static Wave Sweep(double from, double to, double decay) => t =>
        Rise(t, 0.002) * Math.Exp(-decay * t) * Sine(to * t + (from - to) * (1 - Math.Exp(-decay * t)) / decay);

    /// <summary>Noise, dulled above a frequency. It is seeded, so every run writes the same files.</summary>
    public static Wave Hiss(double cutoff, double decay)
    {
        var random = new Random(1);
        double level = 0, follow = 1 - Math.Exp(-Math.Tau * cutoff / Track.Rate);
        return t => Rise(t, 0.001) * Math.Exp(-decay * t) * (level += follow * (random.NextDouble() * 2 - 1 - level));
    }

    public static Wave Swell(Wave wave, double seconds) => t => Rise(t, seconds) * wave(t);

    public static double Rise(double time, double seconds) => Math.Clamp(time / seconds, 0, 1);

    private static double Hold(double time, double attack, double held, double release) =>
        Rise(time, attack) * Rise(held + release - time, release);

    private static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    private static double Vibrato(double hertz, double time) => hertz * (time + 0.00012 * Rise(time, 0.5) * Sine(5 * time));

    private static double Overtones(double turns, double brightness) =>
        Sine(turns) + brightness * (Sine(2 * turns) + brightness * (Sine(3 * turns) + brightness * Sine(4 * turns)));
}

/// <summary>One sound. In a loop, what rings on past the end comes back at the start, so there is no seam.</summary>
internal sealed class Track(double seconds, bool loops = false)
{
    public const int Rate = 32000;
    private const double RingsOn = 1.8;

    private double[] samples = new double[(int)Math.Round(seconds * Rate)];

    public Track Add(double start, Wave wave, double gain = 1, double held = 0)
    {
        int first = (int)Math.Round(start * Rate);
        for (int i = 0; i < (held + RingsOn) * Rate && (loops || first + i < samples.Length); i++)
            samples[(first + i) % samples.Length] += gain * wave((double)i / Rate);
        return this;
    }

    /// <summary>Plays one word a step: a note ("F#4"), a chord ("C4+E4"), "-" to hold on or "." to rest.</summary>
    public Track Play(Voice voice, string score, double step, double gain = 1, double start = 0)
    {
        string[] words = score.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (index, word) in words.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            double held = step * (1 + words.Skip(index + 1).TakeWhile(next => next == "-").Count());
            foreach (string note in word.Split('+'))
                Add(start + index * step, voice(Hertz(note), held), gain, held);
        }
        return this;
    }

    /// <summary>Strikes at every "x" of the pattern.</summary>
    public Track Drum(Wave drum, string pattern, double step, double gain, double start)
    {
        foreach (var (index, _) in pattern.Index().Where(entry => entry.Item == 'x'))
            Add(start + index * step, drum, gain);
        return this;
    }

    public Track Echo(double delay)
    {
        double Before(int index, double time) =>
            (index - (int)(time * Rate)) is var at && at >= 0 ? samples[at] : loops ? samples[at + samples.Length] : 0;

        samples = [.. samples.Select((dry, i) => dry + 0.2 * Before(i, delay) + 0.08 * Before(i, 2 * delay))];
        return this;
    }

    /// <summary>
    /// Writes a mono 16-bit WAV file at <paramref name="loudness"/> LUFS, or as near as full scale allows,
    /// and gives back the samples as written.
    /// </summary>
    public double[] Save(string path, double loudness)
    {
        const int HeaderAfterSize = 36, FormatSize = 16;
        const short Pcm = 1, Channels = 1, BytesPerSample = 2, BitsPerSample = 16;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderAfterSize + samples.Length * BytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Rate);
        file.Write(Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(samples.Length * BytesPerSample);

        // The fade at the end of a sound that does not loop is part of what is heard, so it is measured too.
        double[] faded = [.. samples.Select((sample, index) =>
            sample * (loops ? 1 : Rise(samples.Length - 1 - index, samples.Length / 5.0)))];
        double scale = Loudness.ScaleTo(faded, loudness);
        var written = new double[faded.Length];
        foreach (var (index, sample) in faded.Index())
        {
            short value = (short)Math.Round(sample * scale * short.MaxValue);
            file.Write(value);
            written[index] = value / (double)short.MaxValue;
        }
        return written;
    }

    /// <summary>The samples of a mono 16-bit WAV file, in parts of full scale.</summary>
    public static double[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        for (int at = 12; at + 8 <= bytes.Length; at += 8 + BitConverter.ToInt32(bytes, at + 4))
        {
            if (bytes.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                int count = Math.Min(BitConverter.ToInt32(bytes, at + 4), bytes.Length - at - 8) / 2;
                return [.. Enumerable.Range(0, count).Select(i => BitConverter.ToInt16(bytes, at + 8 + 2 * i) / (double)short.MaxValue)];
            }
        }
        throw new InvalidDataException($"{path} has no samples");
    }

    private static double Hertz(string note)
    {
        int semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int octave = int.Parse(note[^1..], CultureInfo.InvariantCulture);
        return 440 * Math.Pow(2, octave - 4 + (semitone - 9) / 12.0);
    }
}

/// <summary>
/// Integrated loudness as broadcast loudness meters take it: the signal is K-weighted (a shelf that lifts what is above
/// about 1.5 kHz by 4 dB, as the head does, and a high-pass at 38 Hz), its power is taken over blocks of 400 ms that
/// overlap by three quarters, blocks below -70 LUFS are dropped as silence, then those more than 10 LU below the
/// average of the rest, and what remains is averaged. A sound shorter than one block is one block.
/// </summary>
internal static class Loudness
{
    private const double Ceiling = 0.98, AbsoluteGate = -70, RelativeGate = -10;

    /// <summary>The factor that brings a sound to a loudness, kept down where the peak would pass the ceiling.</summary>
    public static double ScaleTo(double[] samples, double lufs)
    {
        double peak = samples.Max(Math.Abs);
        if (peak == 0)
            return 0;
        return Math.Min(Math.Pow(10, (lufs - Integrated(samples)) / 20), Ceiling / peak);
    }

    public static string Describe(string name, double[] samples)
    {
        double peak = samples.Max(Math.Abs);
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-14} {Integrated(samples),7:0.0} LUFS  peak {20 * Math.Log10(peak),6:0.0} dBFS  {samples.Length / (double)Track.Rate,6:0.00} s");
    }

    public static double Integrated(double[] samples)
    {
        var weighted = KWeighted(samples);
        int block = (int)(0.4 * Track.Rate), hop = block / 4;
        List<double> powers = [];
        if (weighted.Length <= block)
            powers.Add(weighted.Average(x => x * x));
        else
        {
            for (int start = 0; start + block <= weighted.Length; start += hop)
                powers.Add(weighted.AsSpan(start, block).ToArray().Average(x => x * x));
        }

        var audible = powers.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (audible.Count == 0)
            return double.NegativeInfinity;
        double gate = Lufs(audible.Average()) + RelativeGate;
        return Lufs(audible.Where(power => Lufs(power) > gate).Average());
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    // The two filters of the weighting, designed for the sample rate from their analogue shapes.
    private static double[] KWeighted(double[] samples)
    {
        double rate = Track.Rate;
        // The shelf: 3.9998 dB above about 1682 Hz.
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        // The high-pass: second order at about 38 Hz.
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        return highPass.Run(shelf.Run(samples));
    }

    private sealed record Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        public double[] Run(double[] input)
        {
            var output = new double[input.Length];
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (int i = 0; i < input.Length; i++)
            {
                double y = B0 * input[i] + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
                (x2, x1, y2, y1, output[i]) = (x1, input[i], y1, y, y);
            }
            return output;
        }
    }
}
