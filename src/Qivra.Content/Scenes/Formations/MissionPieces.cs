namespace Qivra.Content.Scenes;

/// <summary>What the screens before a battle have in common.</summary>
internal static class MissionPieces
{
    private static readonly Style Large = Style.Main with { Text = Style.Main.Text with { Size = TextSize.Heading } };

    /// <summary>The large gold button that leads into a battle, with its cost.</summary>
    public static Button Start(string key, out UIStamina cost) =>
        PriceButton(key, cost = Amounts.Stamina(), Large).Height(IconSize.Large + Gap.Small)
            .MinWidth(1.75f * Measure.ButtonWidth);

    /// <summary>For a clipped frame: a banner so enlarged that only its calm left half shows, without its subject.</summary>
    public static Image Landscape() => Picture().Floating(new Anchors(Vector2.Zero, new(1.9f, 1.3f)));

    /// <summary>A banner in a rounded frame, darkened towards its foot, with something on it.</summary>
    public static SceneObject Poster(Image banner, SceneObject content) =>
        Stack(Stack(banner, Shape(Surface.Shade)).Clipped(Radius.Large), content, Shape(Surface.Outline));
}
