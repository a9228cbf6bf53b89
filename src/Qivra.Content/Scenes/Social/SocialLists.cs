namespace Qivra.Content.Scenes;

/// <summary>What the screens of friends, clans, chat and mail have in common.</summary>
internal static class SocialLists
{
    public const int LongestName = 24;

    /// <summary>Makes a list a scrolling column of rows that takes the free room.</summary>
    public static SceneObject Rows<T>(UIList<T> list, Template<T>? rows, string emptyIcon, string emptyKey) where T : Component
    {
        (list.itemPrefab, list.container) = (rows, Column());
        return Stack(Scroll(list.container), list.emptyInfoObject = EmptyHint(emptyIcon, emptyKey).Hidden()).On(Surface.Well).Grow();
    }

    /// <summary>A field and its button; Enter in the field searches too.</summary>
    public static SceneObject SearchBar(InputField field, Action search)
    {
        field.onSubmit.Wire(_ => search());
        return Row(field.Grow(), Button("TEXT_SEARCH", icon: "ui/search").OnClick(search));
    }

    /// <summary>A narrow panel with a large emblem, at the left of a list.</summary>
    public static SceneObject Beside(SceneObject side, SceneObject list) =>
        Row(Gap.Medium, side.Width(0.85f * Measure.SidePanel), Panel(list.Grow()).Grow()).Aligned(Align.Stretch);

    public static SceneObject Emblem(string icon, Color light, float size) =>
        Stack(Rays(light, 1.9f * size), Icon(icon, size).At(Anchors.Center).Bobs()).MinHeight(size + Gap.Small);
}
