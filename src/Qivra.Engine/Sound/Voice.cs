/*
 * Walks a clip's samples at a fractional position and adds them to the mixer's buffer until it is
 * stopped or runs out.
 */
namespace Qivra.Engine.Sound;

/// <summary>One playing of a clip, resampled to the mixer's rate.</summary>
internal sealed class Voice(AudioClip clip, bool loops)
{
    private readonly float[] samples = clip.Samples;
    /// <summary>
    /// A clip at 22050 Hz steps by 0.5, so every second output falls halfway between two samples.
    /// </summary>
    private readonly double step = (double)clip.SampleRate / Mixer.SampleRate;
    private double position;
    private bool isStopped;

    public bool Loops { get; set; } = loops;
    public float Volume { get; set; }
    public bool IsOver => isStopped || position >= samples.Length;

    public void Stop() => isStopped = true;

    public void AddTo(Span<float> output)
    {
        for (int i = 0; i < output.Length && !IsOver; i++)
        {
            int index = (int)position;
            float next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
            output[i] += float.Lerp(samples[index], next, (float)(position - index)) * Volume;
            position += step;
            // Wrapping keeps the fraction, so the loop's pace holds across the seam.
            if (Loops)
                position %= samples.Length;
        }
    }
}
