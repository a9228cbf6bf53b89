using LiteDB;

namespace Qivra.Core.Offline;

/// <summary>The offline service with its player store in one file of an embedded document database.</summary>
public partial class DocumentDbGameService() : OfflineGameService("./" + FileName)
{
    public const string FileName = "qivraDb.db";

    private static readonly BsonMapper Mapper = CreateMapper();

    private FileStream? soleUse;
    private LiteDatabase? db;

    /// <summary>The save, once the check has let the library have it.</summary>
    private string? openPath;

    // All set by OpenStore, which runs before any rule.
    private ILiteCollection<DbPlayer> colPlayer = null!;
    private ILiteCollection<DbPlayerItem> colPlayerItem = null!;
    private ILiteCollection<DbPlayerAchievement> colPlayerAchievement = null!;
    private ILiteCollection<DbPlayerAuth> colPlayerAuth = null!;
    private ILiteCollection<DbPlayerCurrency> colPlayerCurrency = null!;
    private ILiteCollection<DbPlayerStamina> colPlayerStamina = null!;
    private ILiteCollection<DbPlayerFormation> colPlayerFormation = null!;
    private ILiteCollection<DbPlayerUnlockItem> colPlayerUnlockItem = null!;
    private ILiteCollection<DbPlayerClearStage> colPlayerClearStage = null!;
    private ILiteCollection<DbPlayerBattle> colPlayerBattle = null!;

    private LiteDatabase Db => db ?? throw new InvalidOperationException("The save file is not open.");

    protected override void OpenStore(string fullPath)
    {
        soleUse = DocumentFile.Claim(fullPath);
        DocumentFile.EnsureIntact(fullPath);
        openPath = fullPath;
        // Without the binary collation "Ann" and "ann" would be one name, and so would two spellings of a token.
        db = new LiteDatabase(new ConnectionString { Filename = fullPath, Upgrade = true, Collation = Collation.Binary }, Mapper);
        colPlayer = OpenCollection<DbPlayer>("player");
        colPlayerItem = OpenCollection<DbPlayerItem>("playerItem");
        colPlayerAchievement = OpenCollection<DbPlayerAchievement>("playerAchievement");
        colPlayerAuth = OpenCollection<DbPlayerAuth>("playerAuth");
        colPlayerCurrency = OpenCollection<DbPlayerCurrency>("playerCurrency");
        colPlayerStamina = OpenCollection<DbPlayerStamina>("playerStamina");
        colPlayerFormation = OpenCollection<DbPlayerFormation>("playerFormation");
        colPlayerUnlockItem = OpenCollection<DbPlayerUnlockItem>("playerUnlockItem");
        colPlayerClearStage = OpenCollection<DbPlayerClearStage>("playerClearStage");
        colPlayerBattle = OpenCollection<DbPlayerBattle>("playerBattle");
        EnsureIndexes();
    }

    /// <summary>
    /// Indexes what the rules search by, besides the keys, so that a bag of thousands is not read whole for every stack
    /// that a draw tops up. The documents stay as they are, and a file without the indexes gains them here. Only values
    /// that the game makes are indexed: the library refuses to index a long text, and names are the players' to choose.
    /// </summary>
    private void EnsureIndexes()
    {
        colPlayerItem.EnsureIndex(item => item.DataId);
        colPlayerItem.EnsureIndex(item => item.EquipItemId);
        colPlayerBattle.EnsureIndex(battle => battle.Session);
        colPlayerBattle.EnsureIndex(battle => battle.BattleResult);
    }

    protected virtual ILiteCollection<T> OpenCollection<T>(string name) => Db.GetCollection<T>(name);

    protected override void CloseStore(bool afterFailure)
    {
        var (open, held, path) = (db, soleUse, openPath);
        (db, soleUse, openPath) = (null, null, null);
        using (held)
        {
            if (path is null)
                return;
            // Once the library has had the file, it is known to be sound only as a clean close leaves it: a failure
            // may be the library tripping over a page that went bad under it, and the next opening reads it through.
            DocumentFile.Forget(path);
            if (open is null)
                return;
            open.Dispose();
            // While the file is still held, so that no other copy of the game can have changed it since.
            if (!afterFailure)
                DocumentFile.Remember(path);
        }
    }

    // A failure needs no rollback of its own: it closes the store, and what was not committed ends with that.
    protected override void InTransaction(Action work)
    {
        Db.BeginTrans();
        work();
        Db.Commit();
    }

    protected override void OnMaterialShortage(string dataId, int missing, int needed) =>
        Log.Error($"{dataId} {missing} vs {needed}");

    private static BsonMapper CreateMapper()
    {
        var mapper = new BsonMapper { TrimWhitespace = false, EmptyStringToNull = false };
        mapper.RegisterType(attributes => GameJson.Write(attributes), text => GameJson.Read<CalculatedAttributes>(text.AsString));
        return mapper;
    }
}
