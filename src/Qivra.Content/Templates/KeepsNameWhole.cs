namespace Qivra.Content.Templates;

/// <summary>
/// Keeps a hero's name whole on a small plate: the whole title where it fits at the plate's text size, else the name
/// alone, never cut or shrunk for the sake of its epithet.
/// </summary>
public sealed class KeepsNameWhole(UIItem card) : Component
{
    private (string Title, Vector2 Room, string Shown) fitted = ("", -Vector2.One, "");

    // Late, once the card has written the title and the layout of the frame has given the label its room.
    protected override void OnLateFrame()
    {
        if (SceneObject.Get<Label>() is not { } label)
            return;
        var record = card.data?.ItemData;
        string title = record?.Title ?? "";
        var room = label.Rect.Size;
        if (fitted == (title, room, label.Text))
            return;
        label.Text = title;
        if (label.IsTruncated || label.FittedFontSize < label.FontSize)
            label.Text = HeroNames.NameOf(record);
        fitted = (title, room, label.Text);
    }
}
