using Qivra.Game.Tests.Battle;

namespace Qivra.Game.Tests.Missions;

/// <summary>The words for the screens that lead from the lobby into a battle.</summary>
public abstract class MissionTest(GameHost host, string profileName) : BattleTest(host, profileName)
{
    protected MissionTest() : this(new GameHost(), "Rowan")
    {
    }

    /// <summary>Who stands in the formation on the screen, by position; a dash for a free place.</summary>
    protected string Team =>
        string.Join(' ', game.Find<UIFormation>().UIFormationSlots.Select(slot => slot.data?.dataId ?? "-"));

    protected UIItem Candidate(string heroId) =>
        game.Find<UIItem>(card => card.uiFormationManager is not null && card.data?.dataId == heroId);

    protected void Place(string heroId, int position)
    {
        game.Click(Candidate(heroId));
        TapSlot(position);
    }

    protected void TapSlot(int position)
    {
        game.Click(game.Find<UIFormation>().UIFormationSlots[position]);
        game.Settle();
    }

    protected void StartBy(string button) => Enter(() => game.Click(button));

    protected void GoHome()
    {
        game.StepSeconds(3);
        game.Tap("TEXT_BATTLE_HOME");
        AwaitLobby();
    }
}
