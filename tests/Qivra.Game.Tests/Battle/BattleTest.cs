using Qivra.Content.Scenes;

namespace Qivra.Game.Tests.Battle;

/// <summary>A new player in the lobby, and the words for sending a team into battle and playing it.</summary>
public abstract class BattleTest(GameHost host, string profileName) : IDisposable
{
    protected readonly GameHost game = host.EnterLobby(profileName);

    protected BattleTest() : this(new GameHost(), "Rowan")
    {
    }

    protected static GamePlayManager Battle => GamePlayManager.Current!;
    protected static List<CharacterEntity> Heroes => [.. Battle.playerFormation.Fighters];
    protected static List<CharacterEntity> Foes => [.. Battle.foeFormation.Fighters];
    protected static GameDatabase Database => GameInstance.GameDatabase;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        game.Dispose();
    }

    protected void Enter(string stageId, Player? helper = null) =>
        Enter(() => BaseGamePlayManager.StartStage(Database.Stages[stageId], helper));

    /// <summary>Starts a battle, and steps until it asks for a command or, on automatic play, has its first turn.</summary>
    protected void Enter(Action start)
    {
        var earlier = GamePlayManager.Current;
        start();
        game.WaitUntil(() => GamePlayManager.Current is { ActiveCharacter: not null } battle && battle != earlier);
        if (!Battle.IsAutoPlay)
            AwaitCommand();
    }

    protected void AwaitCommand()
    {
        game.WaitUntil(() => Battle.CharacterAwaitingCommand is not null || Battle.IsEnding, seconds: 60);
        game.Settle();
    }

    protected void Await(UIBase dialog)
    {
        game.WaitUntil(dialog.IsVisible, seconds: 300);
        game.Settle();
    }

    protected void Tap(CharacterEntity target) =>
        game.ClickAt(Camera.Main!.WorldToScreenPoint(target.bodyEffectContainer!.Position).AsVector2());

    /// <summary>Strikes one side down, and steps until the dialog is up.</summary>
    protected void Decide(bool toWin, UIBase dialog)
    {
        foreach (var loser in toWin ? Foes : Heroes)
            loser.Hp = 0;
        Battle.NotifyEndAction(Battle.ActiveCharacter!);
        Await(dialog);
    }

    /// <summary>Reads the error on the screen, and closes it.</summary>
    protected void Dismiss(string errorKey)
    {
        Await(GameInstance.Singleton.messageDialog!);
        game.AssertSees(errorKey);
        game.Press(KeyCode.Escape);
        game.Settle();
    }

    protected void AwaitLobby()
    {
        game.AwaitScene(ManageScene.Name);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Puts those characters into the selected formation. Their level is the client's alone, which is all a battle asks.
    /// </summary>
    protected void Muster(int level, params string[] characters)
    {
        foreach (var (position, id) in characters.Index())
        {
            if (!PlayerItem.DataMap.Values.Any(item => item.dataId == id))
                game.Grant(id);
            var hero = Owned(id);
            hero.Exp = hero.CharacterData!.ExpAtLevel(level);
            GameInstance.GameService.SetFormation(
                hero.id, game.Me.selectedFormation, position,
                GameInstance.Singleton.OnGameServiceFormationListResult, Assert.Fail);
        }
    }

    /// <summary>Marks the stages before that one as cleared in the save, and lets days pass until it is open.</summary>
    protected void Open(string stageId)
    {
        foreach (var stage in Database.Stages.Values.Where(stage => stage.unlockStages.Exists(next => next.Id == stageId)))
            game.Stored(service => service.HelperClearStage(new(), game.Me, stage, 1));
        do
            game.WallClock.Advance(TimeSpan.FromDays(1));
        while (!Core.Offline.OfflineGameService.IsStageAvailable(Database.Stages[stageId]));
    }
}
