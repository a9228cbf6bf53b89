namespace Qivra.Content.Theme;

public static class Gap
{
    public const float None = 0, Tiny = 4, Small = 8, Medium = 16, Large = 24;
}

/// <summary>Paddings that recur.</summary>
public static class Inset
{
    /// <summary>Leaves room for the lip at a card's foot.</summary>
    public static readonly Insets Card = new(Gap.Medium, Gap.Small, Gap.Medium, Gap.Small + Gap.Tiny);

    /// <summary>An icon brings its own air, so it stands closer to the edge than the text after it.</summary>
    public static readonly Insets IconAndText = new(Gap.Small, Gap.Tiny, Gap.Medium, Gap.Tiny);
}

public static class Radius
{
    public const float Small = 8, Medium = 14, Large = 22, Round = 999;
}

public static class TextSize
{
    public const float Small = 16, Body = 20, Heading = 28, Display = 44;
}

public static class IconSize
{
    public const float Tiny = 20, Small = 28, Medium = 40, Large = 64, Dock = 76, Huge = 96;
}

public static class Measure
{
    /// <summary>The least that anything to tap may measure.</summary>
    public const float Touch = 44;
    public const float ButtonHeight = 56, ButtonWidth = 168;
    public const float ThinGauge = 12, Gauge = 24;
    public const float SidePanel = 440, WidestPage = 1520;
    public const float NarrowDialog = 560, WideDialog = 860, TallestDialog = 660;
    public const float EntranceSeconds = 0.15f;
}
