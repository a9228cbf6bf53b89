/*
 * Runs the stamina header, the arena ticket counter and the refill dialog inside a whole game that
 * has entered the lobby. The countdown tests put the clock on a whole second, store an amount with
 * a past recovery time, step a few frames and read the labels. The refill tests tap through the
 * dialog and compare balances read before and after. Game data and player state are reached
 * through statics, so a test needs the host built first.
 */
namespace Qivra.Game.Tests.Shell;

public sealed class StaminaTests : IDisposable
{
    private readonly GameHost game = new GameHost().EnterLobby();

    private static Stamina Kind => GameInstance.GameDatabase.stageStamina;
    /// <summary>
    /// Reads the balance anew on each call, so a value from before a purchase has to be copied into
    /// a local first.
    /// </summary>
    private static int Gems => PlayerCurrency.HardCurrency!.amount;
    private UIStamina Header => game.Find<UIAllPlayerInfo>().uiStageStamina!;

    public void Dispose() => game.Dispose();

    // The shipped stamina has a cap of 40 at level 1 and gains a point every two minutes.
    [Theory]
    [InlineData(30, 45, "30", "01:15"), InlineData(30, 5 * 60, "32", "02:00"), InlineData(30, -100, "30", "03:40")]
    [InlineData(38, 3600, "40", null), InlineData(55, 3600, "55", null)]
    public void The_header_counts_down_to_the_next_point(int amount, int secondsAgo, string shown, string? countdown)
    {
        // Moves to the next whole second, or a full second on if already there, so that the frames
        // stepped below do not start close to a change of the countdown.
        game.WallClock.Advance(TimeSpan.FromMilliseconds(1000 - game.WallClock.GetUtcNow().Millisecond));
        // 45 seconds ago leaves 120 - 45 = 75, shown as 01:15. After 300 seconds two points are in
        // and a full 02:00 is expected. A negative value puts the recovery time ahead: 120 + 100 =
        // 220 seconds, or 03:40.
        PlayerStamina.StageStamina!.SetAmount(amount, GameInstance.GameService.ServiceTimestamp - secondsAgo);

        game.Step(3);

        Assert.Equal(shown, Header.textAmount!.Text);
        // A null countdown in a row means that the label is hidden, whatever text it holds.
        Assert.Equal(countdown, game.IsVisible(Header.recoveryingTime) ? Header.recoveryingTime!.Text : null);
    }

    // The shipped arena holds 5 tickets up to level 5 and 6 from level 6, and gains one every 20 minutes.
    [Theory]
    [InlineData(1, 5, null), InlineData(5, 5, null), InlineData(6, 5, "19:00"), InlineData(6, 6, null), InlineData(6, 7, null)]
    public void The_arena_ticket_counts_down_only_below_the_cap_of_the_players_level(int level, int tickets, string? countdown)
    {
        var header = game.Find<UIAllPlayerInfo>().uiArenaStamina!;
        game.WallClock.Advance(TimeSpan.FromMilliseconds(1000 - game.WallClock.GetUtcNow().Millisecond));
        // The level follows from experience, so the player gets the total that lies below the
        // wanted level; the first assertion confirms that it was reached.
        game.Me.exp = GameInstance.GameDatabase.playerExpTable.TotalBelow(level, game.Me.MaxLevel);
        PlayerStamina.ArenaStamina!.SetAmount(tickets, GameInstance.GameService.ServiceTimestamp - 60);

        game.Step(3);

        Assert.Equal(level, game.Me.Level);
        Assert.Equal(($"{tickets}", countdown),
            (header.textAmount!.Text, game.IsVisible(header.recoveryingTime) ? header.recoveryingTime!.Text : null));
    }

    /// <summary>
    /// 90 seconds at 40 each give two points. Half an hour into two hours leaves 90 minutes, shown
    /// as 30:00 because whole hours drop out, and a day shows 00:00 likewise. A duration of zero
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(StaminaUnit.Seconds, 40, 90, "12", "00:40"), InlineData(StaminaUnit.Hours, 2, 30 * 60, "10", "30:00")]
    [InlineData(StaminaUnit.Days, 1, 50 * 3600, "12", "00:00"), InlineData(StaminaUnit.Minutes, 0, 600, "10", "00:00")]
    public void A_point_takes_its_duration_in_any_unit(
        StaminaUnit unit, int duration, int secondsAgo, string shown, string countdown)
    {
        var kind = new Stamina { id = "ODD", recoverUnit = unit, recoverDuration = duration };
        kind.maxAmountTable = Kind.maxAmountTable;
        // The player's record names its kind only by id, so the kind must be in the database
        // before the view gets its data.
        GameInstance.GameDatabase.Staminas[kind.id] = kind;
        var view = World.Add(new SceneObject()).Add(new UIStamina { isCurrentPlayerStamina = true });
        view.textAmount = new SceneObject().Add<Label>();
        view.recoveryingTime = new SceneObject().Add<Label>();
        game.WallClock.Advance(TimeSpan.FromMilliseconds(1000 - game.WallClock.GetUtcNow().Millisecond));
        long recoveredTime = GameInstance.GameService.ServiceTimestamp - secondsAgo;
        view.SetData(new PlayerStamina { dataId = kind.id, amount = 10, recoveredTime = recoveredTime });

        game.Step(2);

        Assert.Equal((shown, countdown), (view.textAmount!.Text, view.recoveryingTime!.Text));
    }

    [Fact]
    public void A_refill_costs_what_the_dialog_said_and_shows_in_the_header()
    {
        var (gems, stamina) = (Gems, PlayerStamina.StageStamina!.amount);
        game.Tap(Kind.id);
        var dialog = game.Find<UIRefillStamina>();
        // Read while the dialog is open, as the refill closes it.
        var (price, gain) = (dialog.uiCurrency!.data!.amount, dialog.uiStamina!.data!.amount);

        game.Tap("TEXT_REFILL");

        Assert.Equal(Kind.refillPrices[0], price);
        Assert.Equal(gems - price, Gems);
        Assert.Equal($"{stamina + gain}", Header.textAmount!.Text);
        Assert.False(dialog.IsVisible());
    }

    [Fact]
    public void A_refill_without_the_gems_is_refused()
    {
        // Leaves exactly one gem whatever the balance was: with 500 the grant is -499.
        game.GrantCurrency(GameInstance.GameDatabase.hardCurrency.id, 1 - Gems);
        int stamina = PlayerStamina.ArenaStamina!.amount;

        game.Tap(GameInstance.GameDatabase.arenaStamina.id, "TEXT_REFILL");

        game.AssertSees("ERROR_NOT_ENOUGH_HARD_CURRENCY");
        Assert.Equal((1, stamina), (Gems, PlayerStamina.ArenaStamina!.amount));
    }

    [Fact]
    public void A_refill_whose_price_cannot_be_asked_is_not_offered()
    {
        // The tap then fails with the login error, and no dialog may have been created.
        game.Me.loginToken = "stale";

        game.Tap(Kind.id);

        game.AssertSees(GameServiceErrorCode.INVALID_LOGIN_TOKEN);
        Assert.Empty(game.FindAll<UIRefillStamina>());
    }
}
