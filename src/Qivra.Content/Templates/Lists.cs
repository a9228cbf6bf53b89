namespace Qivra.Content.Templates;

/// <summary>Gives list components their container and their cards.</summary>
public static class Lists
{
    /// <summary>Makes a row, column or grid the list's own object and the container of its cards.</summary>
    public static TList Holding<TList, TCard>(this SceneObject container, TList list, Template<TCard> cards)
        where TList : UIList<TCard> where TCard : Component
    {
        list.container = container;
        list.itemPrefab = cards;
        return container.Add(list);
    }

    /// <summary>A scrolling column of rows that takes the free room. The caller decides which object carries the list.</summary>
    public static SceneObject Rows<T>(UIList<T> list, Template<T>? rows, string emptyIcon, string emptyKey) where T : Component =>
        InWell(list, rows, Column(), EmptyHint(emptyIcon, emptyKey));

    /// <summary>Scrolls the container in a well that takes the free room, and shows the hint while the list is empty.</summary>
    public static SceneObject InWell<T>(UIList<T> list, Template<T>? cards, SceneObject container, SceneObject emptyHint)
        where T : Component
    {
        list.container = container;
        list.itemPrefab = cards;
        list.emptyInfoObject = emptyHint.Hidden();
        return Stack(Scroll(container), emptyHint).On(Surface.Well).Grow();
    }

    /// <summary>Makes a list's card selectable by a tap.</summary>
    public static SceneObject Selectable<T>(this SceneObject face, UIDataItem<T> card) =>
        Tappable(face.Containing(card.selectedObject = ItemCards.SelectionRing())).OnClick(card.OnClick);

    /// <summary>Names a card after its record, by which it can be found.</summary>
    public static SceneObject NamedAfter(this SceneObject face, UIDataItem card, Func<string?> id) =>
        face.Do(_ => card.eventUpdate.Wire(_ => face.Name = id() ?? ""));
}
