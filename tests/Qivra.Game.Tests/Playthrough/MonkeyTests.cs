namespace Qivra.Game.Tests.Playthrough;

public sealed class MonkeyTests
{
    private const int ActsARound = 80;

    /// <summary>Set QIVRA_MONKEY_ROUNDS for a long run.</summary>
    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("QIVRA_MONKEY_ROUNDS"), out int rounds) ? rounds : 8;

    [Theory]
    [InlineData(Store.Sqlite, 1), InlineData(Store.Document, 2), InlineData(null, 3)]
    public void Random_input_logs_no_exception_and_the_lobby_can_always_be_reached_again(Store? store, int seed)
    {
        using var service = store is null ? new StandInService() : null;
        using var game = service is null ? new GameHost(store!.Value, seed) : new GameHost(service.Url, seed);
        game.FramesPerSecond = 20;
        var monkey = new Monkey(game, seed);
        for (int round = 0; round < Rounds; round++)
        {
            for (int act = 0; act < ActsARound; act++)
                monkey.Act();
            game.DrawWidgets().Dispose();
            monkey.FindTheLobby();

            // A rich monkey gets further than the shop's window.
            if (store is not null)
                GameInstance.GameDatabase.Currencies.Keys.ToList().ForEach(currency => game.GrantCurrency(currency, 2000));
        }
    }
}
