/*
 * Answers questions about named buttons and axes from one of two sources, chosen by IsSimulated at
 * the time of each call. One is the real devices; the other is a pair of dictionaries that the Set
 * methods fill, and that on-screen controls write to. A name that nobody has set reads as not
 * pressed or as 0. The setters write in either mode, but their values are read only while input is
 * simulated.
 */
namespace Qivra.Game.Input;

/// <summary>Named buttons and axes: from the keys and the mouse on a desktop, from the on-screen controls on a phone.</summary>
public static class InputManager
{
    private static readonly Dictionary<string, SimulateButton> simulateInputs = [];
    private static readonly Dictionary<string, SimulateAxis> simulateAxis = [];

    /// <summary>
    /// Static entries would otherwise carry a held button or an axis value over a reset of the game
    /// loop.
    /// </summary>
    static InputManager() => GameLoop.Resetting += () =>
    {
        simulateInputs.Clear();
        simulateAxis.Clear();
        useMobileInputOnNonMobile = false;
    };

    public static bool useMobileInputOnNonMobile { get; set; }
    public static bool IsSimulated => Device.IsMobile || useMobileInputOnNonMobile;

    public static float GetAxis(string name, bool raw)
    {
        if (!IsSimulated)
            return NamedInput.GetAxis(name, raw);
        // Raw keeps only the direction: 0.3 becomes 1 and -0.3 becomes -1.
        float value = simulateAxis.GetValueOrDefault(name)?.Value ?? 0;
        return raw ? MathF.Sign(value) : value;
    }

    public static bool GetButton(string name) => Ask(name, button => button.Pressed, DeviceInput.GetKey);

    public static bool GetButtonDown(string name) => Ask(name, button => button.ButtonDown, DeviceInput.GetKeyDown);

    public static bool GetButtonUp(string name) => Ask(name, button => button.ButtonUp, DeviceInput.GetKeyUp);

    public static bool HasInputSetting(string keyName) => InputSettingManager.Singleton?.Settings.ContainsKey(keyName) == true;

    public static void SetButtonDown(string name) => EntryOf(simulateInputs, name).Press();

    public static void SetButtonUp(string name) => EntryOf(simulateInputs, name).Release();

    public static void SetAxisPositive(string name) => SetAxis(name, 1);

    public static void SetAxisNegative(string name) => SetAxis(name, -1);

    public static void SetAxisZero(string name) => SetAxis(name, 0);

    public static void SetAxis(string name, float value) => EntryOf(simulateAxis, name).Value = value;

    public static Vector3 MousePosition() => new(DeviceInput.MousePosition, 0);

    /// <summary>
    /// Each caller passes the same question in two forms, one for a simulated button and one for a
    /// key, so that the choice of source is made here alone.
    /// </summary>
    private static bool Ask(string name, Func<SimulateButton, bool> ofButton, Func<KeyCode, bool> ofKey)
    {
        if (IsSimulated)
            return simulateInputs.TryGetValue(name, out var button) && ofButton(button);
        // Keys from the settings add to those of NamedInput and do not replace them; one matching
        // key from either is enough.
        return (HasInputSetting(name) && InputSettingManager.Singleton!.Settings[name].Any(ofKey))
            || NamedInput.KeysOf(name).Any(ofKey);
    }

    /// <summary>
    /// Creates the entry on first use, so a control can write to a name before anyone has asked for
    /// it.
    /// </summary>
    private static T EntryOf<T>(Dictionary<string, T> entries, string name) where T : new() =>
        entries.TryGetValue(name, out var entry) ? entry : entries[name] = new();

    /// <summary>Reports a press or release in the following frame, so that the order of components does not matter.</summary>
    private sealed class SimulateButton
    {
        /// <summary>
        /// Lies before any frame that could be asked about. Starting from 0 would report a press in
        /// frame 1 that never happened.
        /// </summary>
        private int lastPressedFrame = -5;
        private int releasedFrame = -5;

        public bool Pressed { get; private set; }
        /// <summary>
        /// A press in frame 10 is reported throughout frame 11 and not after it, while Pressed is
        /// already true in frame 10.
        /// </summary>
        public bool ButtonDown => lastPressedFrame == Time.Frame - 1;
        public bool ButtonUp => releasedFrame == Time.Frame - 1;

        public void Press()
        {
            // Pressing again while held must not move the frame, or ButtonDown would be reported a
            // second time. Release has no such check, so each call reports a release.
            if (!Pressed)
                (Pressed, lastPressedFrame) = (true, Time.Frame);
        }

        public void Release() => (Pressed, releasedFrame) = (false, Time.Frame);
    }

    private sealed class SimulateAxis
    {
        public float Value { get; set; }
    }
}
