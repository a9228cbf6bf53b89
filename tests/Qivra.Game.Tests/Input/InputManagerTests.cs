/*
 * Checks how buttons and axes are read from simulated controls and from the keyboard. Changes made
 * through InputManager or posted as device events show their "down" and "up" edges after a host
 * step, so the tests alternate changes, steps and reads. State condenses the three button queries
 * into one string to compare.
 */
namespace Qivra.Game.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_simulated_press_and_release_are_each_reported_in_the_next_frame_only()
    {
        InputManager.useMobileInputOnNonMobile = true;
        InputManager.SetButtonDown("Jump");
        // The button counts as held at once, but its "down" edge waits for the next frame.
        Assert.Equal("held", State("Jump"));
        host.Step();
        // A second press while the button is held must not produce another "down" in the following
        // frame.
        InputManager.SetButtonDown("Jump");
        Assert.Equal("down held", State("Jump"));
        host.Step();
        Assert.Equal("held", State("Jump"));
        InputManager.SetButtonUp("Jump");
        host.Step();
        Assert.Equal("up", State("Jump"));
        host.Step();
        Assert.Equal("", State("Jump"));
    }

    [Theory]
    [InlineData(true, 0.3f, false, 0.3f), InlineData(true, 0.3f, true, 1), InlineData(true, -0.01f, true, -1)]
    [InlineData(false, 0.3f, true, -1)]
    public void An_axis_comes_from_the_controls_on_a_phone_and_from_the_keys_elsewhere(
        bool phone, float set, bool raw, float read)
    {
        Device.IsMobile = phone;
        InputManager.SetAxis("Horizontal", set);
        // The A key is pressed in each row, so the phone rows also show that keys are ignored
        // there. Raw reading keeps only the sign: 0.3 becomes 1 and -0.01 becomes -1.
        SetKey(KeyCode.A, true);

        Assert.Equal(read, InputManager.GetAxis("Horizontal", raw));
        Assert.Equal(0, InputManager.GetAxis("Unknown", raw));
    }

    [Theory]
    [InlineData(KeyCode.J, "down held"), InlineData(KeyCode.K, "down held"), InlineData(KeyCode.Space, "down held")]
    [InlineData(KeyCode.L, "")]
    public void The_first_key_bindings_add_to_the_engines_own(KeyCode key, string state)
    {
        var first = new InputSettingManager { settings = [new("Jump", KeyCode.J), new("Jump", KeyCode.K)] };
        World.Add(new SceneObject("First", first));
        // The second manager loses its L binding and is destroyed. Space is bound by neither
        // manager, so that row shows the engine's own binding surviving.
        var second = World.Add(new SceneObject("Second", new InputSettingManager { settings = [new("Jump", KeyCode.L)] }));
        SetKey(key, true);

        Assert.Equal(state, State("Jump"));
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// The order is fixed as down, held, up, and a button in no state gives an empty string.
    /// </summary>
    private static string State(string name) => string.Join(' ', new[]
    {
        InputManager.GetButtonDown(name) ? "down" : null,
        InputManager.GetButton(name) ? "held" : null,
        InputManager.GetButtonUp(name) ? "up" : null,
    }.OfType<string>());

    private void SetKey(KeyCode key, bool isDown)
    {
        DeviceInput.Post(new KeyChanged(key, isDown));
        host.Step();
    }
}
