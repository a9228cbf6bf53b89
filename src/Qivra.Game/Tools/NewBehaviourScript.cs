namespace Qivra.Game.Tools;

/// <summary>Starts the advertising service and can show its rewarded video. It only logs: nothing is granted.</summary>
public sealed class NewBehaviourScript : Component, IAdvertisingListener
{
    private const string RewardedPlacement = "Rewarded";

    public IAdvertisingService service = new NoAdvertising();

    /// <summary>The name under which the advertising service knows this game.</summary>
    public string gameId = "";

    public void PlayRewardedAd()
    {
        if (service.IsReady(RewardedPlacement))
            service.Show(RewardedPlacement);
        else
            Log.Info("Rewarded ad is not ready!");
    }

    public void OnAdReady(string placementId) => Log.Info(placementId + "の準備が完了");

    public void OnAdError(string message) => Log.Info("広告でエラー発生 : " + message);

    public void OnAdStarted(string placementId) => Log.Info(placementId + "の広告が開始");

    public void OnAdFinished(string placementId, ShowResult result)
    {
        Log.Info(placementId + "の表示終了");
        if (result == ShowResult.Failed)
            Log.Warning("広告の表示失敗");
        else if (result == ShowResult.Skipped)
            Log.Info("広告スキップ");
        else if (result == ShowResult.Finished)
            Log.Info("広告の表示成功");
    }

    protected override void OnFirstFrame()
    {
        service.Initialize(gameId);
        service.AddListener(this);
    }
}
