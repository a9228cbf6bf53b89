/*
 * Separates the game from the advertising service of a platform. A user initializes the service,
 * registers a listener and asks IsReady before Show; Show itself returns nothing, so the outcome
 * is reported to the listener as a ShowResult. NoAdvertising ignores the listener, so no callback
 * follows from it.
 */
namespace Qivra.Game.Tools;

public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

public interface IAdvertisingService
{
    void Initialize(string gameId);

    void AddListener(IAdvertisingListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}

public interface IAdvertisingListener
{
    void OnAdReady(string placementId);

    void OnAdError(string message);

    void OnAdStarted(string placementId);

    void OnAdFinished(string placementId, ShowResult result);
}

/// <summary>The service of a platform without advertising: no placement is ever ready.</summary>
public sealed class NoAdvertising : IAdvertisingService
{
    public void Initialize(string gameId) { }

    public void AddListener(IAdvertisingListener listener) { }

    public bool IsReady(string placementId) => false;

    public void Show(string placementId) { }
}
