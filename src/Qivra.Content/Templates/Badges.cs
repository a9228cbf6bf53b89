namespace Qivra.Content.Templates;

public static class Badges
{
    /// <summary>A red count on the corner of the button that contains it, shown while there is anything to count.</summary>
    public static SceneObject Counting(UICountBadge count)
    {
        count.hasCountObject = Badge(count.textCount = Value(TextStyle.SmallOverlay)).At(Anchors.TopRight, -Gap.Small, Gap.Tiny);
        return Stack(count.hasCountObject).Floating(Anchors.Fill).With(count);
    }
}
