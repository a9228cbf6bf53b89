namespace Qivra.Engine.Animation;

/// <summary>The keyframes of one property of the object named <paramref name="Target"/> ("" is the animated object).</summary>
public sealed record Track(string Target, AnimatedProperty Property, Keyframe[] Keys)
{
    public Vector3 ValueAt(float fraction)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].At <= fraction)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Length)
            return Keys[^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector3.Lerp(from.Value, to.Value, to.Ease.Apply((fraction - from.At) / (to.At - from.At)));
    }
}
