namespace Qivra.Game.Screens;

public class UIPlayerList : UIRecordList<UIPlayer, Player>
{
    protected override string KeyOf(Player data) => data.id;

    protected override void Prepare(UIPlayer entry) => entry.uiPlayerList = this;
}
