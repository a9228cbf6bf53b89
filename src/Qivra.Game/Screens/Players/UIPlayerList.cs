namespace Qivra.Game.Screens;

public class UIPlayerList : UIRecordList<UIPlayer, Player>
{
    protected override string KeyOf(Player data) => data.id;

    protected override void Prepare(UIPlayer entry) => entry.uiPlayerList = this;

    /// <summary>Tells the player that the service refused what was asked about one of the list's players.</summary>
    public virtual void OnRefused(string playerId, string error) => GameInstance.Singleton.OnGameServiceError(error);
}
