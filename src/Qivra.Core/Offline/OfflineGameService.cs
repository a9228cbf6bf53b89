namespace Qivra.Core.Offline;

/// <summary>
/// The server's rules applied on the device, written once over a player store that the derived services keep in a file.
/// Every request runs in one transaction and completes after the commit, before its slot returns.
/// </summary>
public abstract partial class OfflineGameService(string defaultDbPath) : BaseGameService
{
    /// <summary>The save file. On a phone it is taken as a path inside the app's data folder.</summary>
    public string dbPath = defaultDbPath;

    /// <summary>The cost of hashing a new password. Stored hashes carry their own, so changing it locks nobody out.</summary>
    public int passwordRounds = 600_000;

    public IPurchaseVerifier purchaseVerifier = new NoPlatformStore();

    private bool isOpen;

    private static GameDatabase Database =>
        PublishedData.GameDatabase ?? throw new InvalidOperationException("`Game Database` has not been set");

    /// <summary>
    /// Runs a rule in one transaction, then completes with its result. A refusal is a result like any other and commits;
    /// an exception rolls everything back and answers <see cref="GameServiceErrorCode.UNKNOW"/>. Rules don't nest.
    /// </summary>
    public void Run<T>(Action<T> onFinish, Func<T> rule) where T : GameServiceResult, new()
    {
        T? result = null;
        onFinish(TryTransact(() => result = rule()) ? result! : new T { error = GameServiceErrorCode.UNKNOW });
    }

    /// <summary>Like <see cref="Run"/>, for the player whom the id and the token name.</summary>
    public void RunAsPlayer<T>(string playerId, string loginToken, Action<T> onFinish, Func<Player, T> rule)
        where T : GameServiceResult, new() =>
        Run(onFinish, () => !string.IsNullOrEmpty(loginToken) && GetPlayerByLoginToken(playerId, loginToken) is { } player
            ? rule(player)
            : new T { error = GameServiceErrorCode.INVALID_LOGIN_TOKEN });

    /// <summary>Lets go of the save file. A later request opens it again.</summary>
    public void Close() => Close(afterFailure: false);

    private void Close(bool afterFailure)
    {
        isOpen = false;
        try
        {
            CloseStore(afterFailure);
        }
        catch (Exception e)
        {
            LogFailure(e);
        }
    }

    protected override void OnCreated()
    {
        if (Device.IsMobile)
            dbPath = Path.Join(Device.DataFolder, dbPath.StartsWith("./", StringComparison.Ordinal) ? dbPath[1..] : dbPath);
        // The file is opened by the first request, once the player taps the title, so that the title need not wait for it.
    }

    protected override void OnDestroyed() => Close();

    /// <summary>Opens the file, creating it and its structure where they are missing. It never replaces what it finds.</summary>
    protected abstract void OpenStore(string fullPath);

    /// <summary>
    /// Releases whatever <see cref="OpenStore"/> got hold of, even if that failed half way. After a failure the file may
    /// be in any state, so nothing that was found of it before may be taken for it any longer.
    /// </summary>
    protected abstract void CloseStore(bool afterFailure);

    /// <summary>Keeps all the writes of the work or, when it throws, none.</summary>
    protected abstract void InTransaction(Action work);

    /// <summary>A fresh id for a player, a stack, a battle, a session or a login token.</summary>
    protected virtual string NewId() => Guid.NewGuid().ToString();

    private bool TryTransact(Action work)
    {
        try
        {
            EnsureOpen();
            InTransaction(work);
            return true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            // A store that has failed may be in any state, so the next request starts again from the file.
            Close(afterFailure: true);
            return false;
        }
    }

    private void EnsureOpen()
    {
        if (isOpen)
            return;
        string fullPath = Path.GetFullPath(dbPath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        OpenStore(fullPath);
        isOpen = true;
    }

    private void LogFailure(Exception e) => Log.Error($"Could not use the save file {dbPath}: {e}");
}
