namespace Qivra.Game.Screens;

/// <summary>The arena team, the choice of an opponent, and the start of the duel.</summary>
public abstract class BaseUIArenaPreparation : UIBase
{
    private const int DuelCost = 1;

    public UIFormation? uiCurrentFormation;
    public Template<UIItem>? uiFormationSlotPrefab;
    public UIStamina? uiRequireStamina;
    public UIArenaOpponentList? uiArenaOpponentList;
    public readonly SceneEvent onNoOpponentSelected = new();

    /// <summary>Raised instead of a start when nobody is in the team.</summary>
    public readonly SceneEvent onEmptyTeam = new();

    public override void Show()
    {
        base.Show();
        uiCurrentFormation?.SetSelectedFormationData(EFormationType.Arena, uiFormationSlotPrefab);
        uiRequireStamina?.SetAmount(GameInstance.GameDatabase.arenaStamina.id, DuelCost);
    }

    public void OnClickStartDuel()
    {
        if (GetOpponent() is not { } opponent)
            onNoOpponentSelected.Invoke();
        else if (!BaseGamePlayManager.HasTeam(EBattleType.Arena))
            onEmptyTeam.Invoke();
        else
            BaseGamePlayManager.StartDuel(opponent.id);
    }

    public Player? GetOpponent() => uiArenaOpponentList?.GetSelectedDataList().FirstOrDefault();
}

public class UIArenaPreparation : BaseUIArenaPreparation;
