/*
 * Maps names to axes and buttons on top of DeviceInput. Mouse axes are scaled from the frame's
 * deltas when read, while key axes keep a smoothed value that moves only when DeviceInput calls
 * Advance, once the frame's events are applied.
 */
namespace Qivra.Engine.Devices;

/// <summary>The engine's axes and buttons by name. A name it does not know reads as zero or as not pressed.</summary>
public static class NamedInput
{
    private const float AxisPerPixel = 0.1f;
    private const float AxisPerNotch = 0.1f;
    /// <summary>
    /// At 5 per second, going from 0 to 1 takes 0.2 seconds and from -1 to 1 takes 0.4.
    /// </summary>
    private const float KeyAxisPerSecond = 5;

    private static readonly Dictionary<string, KeyAxis> KeyAxes = new()
    {
        ["Horizontal"] = new([KeyCode.A, KeyCode.Left], [KeyCode.D, KeyCode.Right]),
        ["Vertical"] = new([KeyCode.S, KeyCode.Down], [KeyCode.W, KeyCode.Up]),
    };

    private static readonly Dictionary<string, KeyCode[]> Buttons = new()
    {
        ["Fire1"] = [KeyCode.Mouse0, KeyCode.LeftControl],
        ["Fire2"] = [KeyCode.Mouse1, KeyCode.LeftAlt],
        ["Jump"] = [KeyCode.Space],
    };

    /// <summary>An axis on keys glides between -1, 0 and 1, unless it is read <paramref name="raw"/>.</summary>
    public static float GetAxis(string name, bool raw = false) => name switch
    {
        "Mouse X" => DeviceInput.MouseDelta.X * AxisPerPixel,
        "Mouse Y" => DeviceInput.MouseDelta.Y * AxisPerPixel,
        "Mouse ScrollWheel" => DeviceInput.WheelDelta.Y * AxisPerNotch,
        _ when KeyAxes.TryGetValue(name, out var axis) => raw ? axis.Raw : axis.Smoothed,
        _ => 0,
    };

    public static IEnumerable<KeyCode> KeysOf(string button) => Buttons.GetValueOrDefault(button, []);

    internal static void Advance(float seconds)
    {
        // The clamp stops an axis at its target: with a reach of 0.1, a value of 0.5 heading for 1
        // becomes 0.6, but 0.95 becomes exactly 1.
        float reach = seconds * KeyAxisPerSecond;
        foreach (var axis in KeyAxes.Values)
            axis.Smoothed += Math.Clamp(axis.Raw - axis.Smoothed, -reach, reach);
    }

    private sealed class KeyAxis(KeyCode[] negative, KeyCode[] positive)
    {
        public float Smoothed { get; set; }
        /// <summary>
        /// Opposite keys cancel out to 0, and two keys of the same side count once.
        /// </summary>
        public float Raw => (positive.Any(DeviceInput.GetKey) ? 1 : 0) - (negative.Any(DeviceInput.GetKey) ? 1 : 0);
    }
}
