namespace Qivra.Content.Scenes;

/// <summary>Turns the screen pixels that a panel over the world is measured in back into the units it is moved in.</summary>
internal static class ScreenUnits
{
    /// <summary>Screen pixels for each unit of the widget's own, unscaled size; null while it has no height.</summary>
    public static float? PixelsPerUnit(WidgetRect rect) =>
        rect.Size.Y > 0 && rect.Scale.Y > 0 ? rect.ScreenBounds.Size.Y / (rect.Size.Y * rect.Scale.Y) : null;
}
