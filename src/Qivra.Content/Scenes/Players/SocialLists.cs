namespace Qivra.Content.Scenes;

/// <summary>What the screens of friends, clans, chat and mail have in common.</summary>
internal static class SocialLists
{
    /// <summary>A tab's page that is nothing but a list, which loads whenever the page is shown.</summary>
    public static SceneObject ListPage<T>(UIList<T> list, Template<T>? rows, string emptyIcon, string emptyKey)
        where T : Component =>
        Stack(Lists.Rows(list, rows, emptyIcon, emptyKey).With(list));

    /// <summary>A field and its button; Enter in the field searches too.</summary>
    public static SceneObject SearchBar(InputField field, Action search)
    {
        field.onSubmit.Wire(_ => search());
        return Row(field.Grow(), Button("TEXT_SEARCH", icon: "ui/search").OnClick(search));
    }

    /// <summary>A narrow panel with a large emblem, at the left of a list.</summary>
    public static SceneObject Beside(SceneObject side, SceneObject list) =>
        Panes(side.Width(0.85f * Measure.SidePanel), Panel(list.Grow()).Grow());

    public static SceneObject Emblem(string icon, Color light, float size) =>
        Stack(Rays(light, 1.9f * size), Icon(icon, size).At(Anchors.Center).Bobs()).MinHeight(size + Gap.Small);
}
