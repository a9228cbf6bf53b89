/*
 * Measures volume by what the mixer puts out. The clip is a constant 1, so a mixed sample equals
 * the product of all the volumes applied to it. Each test puts an audio manager into the world,
 * sets levels, starts the clip through a setter or a static play call, and reads one sample with
 * Heard.
 */
using Qivra.Game.Audio;

namespace Qivra.Game.Tests.Shell;

public sealed class VolumeTests : IDisposable
{
    private static readonly AudioClip Hum = new("hum", [.. Enumerable.Repeat(1f, 64)], Mixer.SampleRate);

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void What_is_heard_follows_its_channel_and_the_master()
    {
        var manager = Play(new AudioManager { IsHeadless = false, bgmVolumeSetting = { volumeScale = 0.5f } });
        Assert.Equal(0.5f, Heard(), 0.001);

        manager.SetVolumeLevelSetting("BGM", 0.8f);
        manager.SetVolumeLevelSetting("SFX", 0.1f);
        // Level 0.8 times the scale of 0.5 gives 0.4; the SFX level has no part in it.
        Assert.Equal(0.4f, Heard(), 0.001);

        manager.SetVolumeIsOn("BGM", false);
        Assert.Equal(0, Heard());

        manager.SetVolumeIsOn("BGM", true);
        manager.SetVolumeLevelSetting("MASTER", 0.5f);
        // Switching the channel off kept its level: 0.8 × 0.5 × 0.5 for the master is 0.2. The
        // channel's own level, read next, leaves the master out.
        Assert.Equal(0.2f, Heard(), 0.001);
        Assert.Equal(0.4f, manager.GetVolumeLevel("BGM"), 0.001);
    }

    [Fact]
    public void A_game_without_a_graphics_device_is_silent()
    {
        Play(new AudioManager { IsHeadless = true });
        AudioManager.PlaySfx(Hum);

        Assert.Equal(0, Heard());
    }

    [Fact]
    public void A_clip_played_once_takes_the_level_of_an_extra_channel_of_the_first_manager()
    {
        // Only the first manager knows VOICE. The second is destroyed once added, so the level
        // heard must come from the first.
        AudioManager first = new() { IsHeadless = false, otherVolumeSettings = [new("VOICE")] }, second = new();
        World.Add(new SceneObject("First", first));
        World.Add(new SceneObject("Second", second));
        first.SetVolumeLevelSetting("VOICE", 0.25f);

        World.Add(new SceneObject("Voice", new AudioSourceSetter
        {
            type = AudioComponentSettingType.Other,
            otherSettingId = "VOICE",
            playMode = AudioSourceSetter.PlayMode.PlayClipAtPoint,
            randomClips = [Hum],
        }));

        Assert.True(second.IsDestroyed);
        Assert.Equal(0.25f, Heard(), 0.001);
    }

    [Fact]
    public void An_effect_played_through_a_source_takes_both_volumes()
    {
        var manager = World.Add(new SceneObject()).Add(new AudioManager { IsHeadless = false });
        manager.SetVolumeLevelSetting("SFX", 0.5f);

        AudioManager.PlaySfxClipAtAudioSource(Hum, new AudioSource { Volume = 0.4f });

        // The source's 0.4 times the SFX level of 0.5.
        Assert.Equal(0.2f, Heard(), 0.001);
    }

    private static AudioManager Play(AudioManager manager)
    {
        World.Add(new SceneObject("Audio", manager, new AudioListenerSetter()));
        // The loop keeps the music sounding over repeated calls of Heard.
        World.Add(new SceneObject("Music", new AudioSource { Loop = true },
            new AudioSourceSetter { type = AudioComponentSettingType.Bgm, randomClips = [Hum] }));
        return manager;
    }

    /// <summary>
    /// Steps a frame first so that changed settings reach the mixer, and each call moves playback
    /// on.
    /// </summary>
    private float Heard()
    {
        host.Step();
        var samples = new float[16];
        Mixer.Mix(samples);
        return samples[^1];
    }
}
