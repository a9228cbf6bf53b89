namespace Qivra.Content.Templates;

public static class PlayerCards
{
    /// <summary>A player's hero, name and level, to begin a row with. It takes the row's free room.</summary>
    public static SceneObject Identity(UIPlayer card)
    {
        var level = card.uiLevel = new UILevel();
        return Row(Gap.Medium,
            card.uiMainCharacter = ItemCards.Small.Build(),
            Column(Gap.Tiny,
                card.textProfileName = Value(),
                Row(Gap.Tiny, Text("TEXT_LEVEL_SHORT", TextStyle.Caption), level.textLevel = Value(TextStyle.Section)).With(level)).Grow()).Grow();
    }
}
