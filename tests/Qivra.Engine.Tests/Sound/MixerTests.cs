/*
 * Checks what the mixer puts out, sample by sample, for playing sources, one-shots and files. Each
 * call of Mix draws the next four samples, so sounds move on between two calls within a test.
 */
namespace Qivra.Engine.Tests.Sound;

public sealed class MixerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_loop_plays_on_under_a_one_shot_and_stops_with_its_object()
    {
        var music = new AudioSource { Clip = new("loop", [0.5f, -0.5f], Mixer.SampleRate), Loop = true, PlayOnEnable = true };
        World.Add(new SceneObject("Music", music));
        music.Volume = 0.5f;
        Mixer.PlayOneShot(new("shot", [0.5f], Mixer.SampleRate / 2));
        // The loop at half volume gives 0.25, -0.25 and over again. The one-shot has half the
        // mixer's rate, so its single sample covers two: 0.5, then 0.25 on the way to silence.
        Assert.Equal([0.75f, 0, 0.25f, -0.25f], Mix());

        Mixer.ListenerVolume = 0.5f;
        Assert.Equal([0.125f, -0.125f, 0.125f, -0.125f], Mix());

        music.SceneObject.Destroy();
        Assert.Equal([0, 0, 0, 0], Mix());
    }

    [Fact]
    public void A_file_that_is_no_sound_is_named_in_the_log_and_stays_silent()
    {
        string path = Path.Combine(host.DataFolder, "broken.wav");
        File.WriteAllText(path, "RIFF....WAVEjunk");
        Mixer.PlayOneShot(AudioClip.FromFile(path));

        Assert.Equal([0, 0, 0, 0], Mix());
        Assert.Contains("broken.wav", Assert.Single(host.LoggedErrors));
    }

    [Fact]
    public void A_stereo_file_is_heard_as_the_mean_of_its_two_channels()
    {
        string path = Path.Combine(host.DataFolder, "stereo.wav");
        short[] frames = [16384, 0, -32768, -32768, 8192, 24576];
        using (var writer = new BinaryWriter(File.Create(path)))
        {
            // The u8 literals write bare bytes, where a string would get a length in front. The
            // casts matter too: the overload for short writes two bytes, the one for int four.
            writer.Write("RIFF"u8);
            writer.Write(36 + 2 * frames.Length);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)2);
            writer.Write(Mixer.SampleRate);
            writer.Write(4 * Mixer.SampleRate);
            writer.Write((short)4);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(2 * frames.Length);
            Array.ForEach(frames, writer.Write);
        }
        Mixer.PlayOneShot(AudioClip.FromFile(path));

        // Samples are divided by 32768 and each pair is averaged: (0.5 + 0) / 2 = 0.25, then -1,
        // then (0.25 + 0.75) / 2 = 0.5. The fourth sample lies past the end.
        Assert.Equal([0.25f, -1, 0.5f, 0], Mix());
    }

    private static float[] Mix()
    {
        var samples = new float[4];
        Mixer.Mix(samples);
        return samples;
    }
}
