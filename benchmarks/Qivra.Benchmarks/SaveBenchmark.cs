using static Qivra.Benchmarks.Measuring;

namespace Qivra.Benchmarks;

/// <summary>The first request of a game that starts on a big document save, which it reads through before it opens it.</summary>
internal static class SaveBenchmark
{
    public const int Megabytes = 64;

    /// <summary>Stacks granted in one request while the save is made.</summary>
    private const int StacksARequest = 5000;

    /// <summary>The bytes that the first request allocates, beside the save's own size, the journal's included.</summary>
    public static Comparison Open()
    {
        using var game = new GameHost(Store.Document).EnterLobby();
        string save = Make(game, Megabytes);
        string journal = Path.ChangeExtension(save, null) + "-log" + Path.GetExtension(save);
        double size = new FileInfo(save).Length + (File.Exists(journal) ? new FileInfo(journal).Length : 0);
        double allocated = Child.FigureOf(Child.OpenSave, save, game.Me.id, game.Me.loginToken);
        return new(allocated / Megabyte, size / Megabyte, "MB");
    }

    /// <summary>Grants the player pieces of equipment, each a stack with its own rolled bonuses, until the save is as big.</summary>
    public static string Make(GameHost game, int megabytes)
    {
        var kinds = GameInstance.GameDatabase.Items.Values.OfType<EquipmentItem>().ToList();
        var service = game.Offline;
        for (int request = 0; new FileInfo(service.dbPath) is not { Exists: true } file || file.Length < megabytes * Megabyte;
            request++)
        {
            var kind = kinds[request % kinds.Count];
            service.Run<ItemResult>(result => Assert.True(result.Success, string.Join('\n', game.LoggedErrors)), () =>
            {
                var result = new ItemResult();
                service.GrantItem(result, game.Me, kind.Id, StacksARequest);
                return result;
            });
        }
        service.Close();
        return service.dbPath;
    }

    /// <summary>The bytes that this process allocates in its first request, which opens the save.</summary>
    public static double FirstRequest(string save, string playerId, string loginToken)
    {
        using var game = new GameHost(Store.Document);
        game.Offline.dbPath = save;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        game.Offline.DoValidateLoginToken(playerId, loginToken, false, result => Assert.True(result.Success));
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }
}
