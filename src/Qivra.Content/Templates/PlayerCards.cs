namespace Qivra.Content.Templates;

public static class PlayerCards
{
    /// <summary>A player's hero, name and level, to begin a row with. It takes the row's free room.</summary>
    public static SceneObject Identity(UIPlayer card)
    {
        var level = card.uiLevel = new UILevel();
        var name = Column(Gap.Tiny, card.textProfileName = Value(), Levels.Number(level, isPlayers: true).With(level));
        return Row(Gap.Medium, card.uiMainCharacter = ItemCards.Small.Build(), name.Grow()).Grow();
    }
}
