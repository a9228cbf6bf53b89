namespace Qivra.Content.Scenes;

/// <summary>What the lobby's screens hang in. Each is built when it is first asked for, and once.</summary>
public sealed class Lobby
{
    public const float HeaderHeight = 80;

    /// <summary>The opacity of an entry that needs the online service, while the game is offline.</summary>
    public const float OfflineAlpha = 0.5f;

    private readonly Dictionary<Delegate, Component> built = [];

    public static bool IsOnline => !GameInstance.IsOffline;

    public UIHistoryManager History { get; } = new();

    /// <summary>Full screens, under the header's balances.</summary>
    public SceneObject Pages { get; } = Stack().Named("Pages");

    /// <summary>Dialogs and animations, over everything.</summary>
    public SceneObject Overlays { get; } = Stack().Named("Overlays");

    /// <summary>The one full screen that this static method builds, hidden until it is shown.</summary>
    public T Screen<T>(Func<Lobby, T> build) where T : Component => Once(build, Pages);

    /// <summary>The one dialog that this static method builds, hidden until it is shown.</summary>
    public T Overlay<T>(Func<Lobby, T> build) where T : Component => Once(build, Overlays);

    /// <summary>Moves forward to a full screen.</summary>
    public void Open<T>(Func<Lobby, T> build) where T : UIBase => History.Next(Screen(build));

    /// <summary>Shows a dialog in front of the others.</summary>
    public void Show<T>(Func<Lobby, T> build) where T : UIBase
    {
        var dialog = Overlay(build);
        dialog.SceneObject.SiblingIndex = Overlays.Children.Count;
        dialog.Show();
    }

    public SceneObject Page(string titleKey, string icon, SceneObject body) =>
        Page(Text(titleKey, TextStyle.Heading), icon, body);

    /// <summary>
    /// The frame of a full screen: the backdrop, the back button and the title, with the body under the header.
    /// </summary>
    public SceneObject Page(Label title, string icon, SceneObject body) => Stack(
        Backdrop(),
        Row(Gap.Medium, BackButton(History.Back), Icon(icon, Measure.ButtonHeight), title)
            .Height(HeaderHeight).MaxWidth(Measure.SidePanel).At(Anchors.TopLeft, Gap.Medium),
        Stack(body).Margin(Gap.Medium, HeaderHeight, Gap.Medium, Gap.Medium)
            .MaxWidth(Measure.WidestPage).SlidesIn(-Vector2.UnitY));

    /// <summary>Wires an entry that needs the online service. Offline it is dimmed, and says so when it is tapped.</summary>
    public static Button OnlineOnly(Button entry, Action open) => IsOnline
        ? entry.OnClick(open)
        : entry.With(new WidgetGroup { Alpha = OfflineAlpha })
            .OnClick(() => GameInstance.Singleton.ShowMessageDialog(Say("TEXT_ONLINE_ONLY"), Say("TEXT_ONLINE_ONLY_HINT")));

    private T Once<T>(Func<Lobby, T> build, SceneObject layer) where T : Component
    {
        if (!built.TryGetValue(build, out var component))
        {
            component = build(this).Hidden();
            built[build] = component;
            layer.AddChildren(component);
        }
        return (T)component;
    }
}
