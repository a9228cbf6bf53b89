/*
 * Plays the mixer's output on the default playback device as mono float samples. Open sets up the
 * stream and hands SDL the Feed callback, which SDL then calls whenever the stream runs short.
 * Dispose ends this.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Qivra.Desktop.Windowing;

/// <summary>The system's sound output, which pulls from the <see cref="Mixer"/> on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockLength = 512;

    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <returns>Null when there is nothing to play on; the game then runs silent.</returns>
    public static SoundDevice? Open()
    {
        // Must come before SDL starts its audio, since probing for devices is what makes ALSA
        // print.
        NativeErrors.IgnoreAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"There is no sound device, so the game runs silent ({SDL_GetError()}).");
            return null;
        }
        // SDL opens the device paused; without this call Feed's sound would never be heard.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesAsked)
    {
        var block = stackalloc float[BlockLength];
        // Whole blocks round the request up: 5000 bytes take three blocks of 2048, and the surplus
        // waits in the stream. SDL copies the samples, so one stack buffer serves each round.
        for (; bytesNeeded > 0; bytesNeeded -= BlockLength * sizeof(float))
        {
            Mixer.Mix(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
