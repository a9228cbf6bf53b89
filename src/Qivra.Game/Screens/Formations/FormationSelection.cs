namespace Qivra.Game.Screens;

/// <summary>Which formation of each kind the current player fights with.</summary>
internal static class FormationSelection
{
    /// <summary>The ids of the formations of that kind, in the database's order.</summary>
    public static List<string> Choices(EFormationType type) =>
    [
        .. from entry in GameInstance.GameDatabase.Formations
           where entry.Value.formationType == type && !string.IsNullOrEmpty(entry.Key)
           select entry.Key,
    ];

    public static string Stored(EFormationType type) =>
        BaseGamePlayManager.FormationFor(type == EFormationType.Arena ? EBattleType.Arena : EBattleType.Stage);

    /// <summary>The stored selection; one that is no formation of that kind first gives way to the first that is.</summary>
    public static string Repair(EFormationType type)
    {
        var choices = Choices(type);
        if (choices is [var first, ..] && !choices.Contains(Stored(type)) && Player.CurrentPlayer is { } player)
        {
            if (type == EFormationType.Arena)
                player.selectedArenaFormation = first;
            else
                player.selectedFormation = first;
            GameInstance.GameService.SelectFormation(first, type);
        }
        return Stored(type);
    }
}
