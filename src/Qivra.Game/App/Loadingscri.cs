using System.Collections;

namespace Qivra.Game.App;

/// <summary>Loads the lobby behind a progress slider, for a scene that does nothing else.</summary>
public class Loadingscri : Component
{
    private const string NextScene = "ManageScene";

    public SceneObject? LoadingUi;
    public Slider? Slider;

    public void LoadNextScene()
    {
        LoadingUi?.SetActive(true);
        StartRoutine(FollowProgress(SceneManager.Load(NextScene)));
    }

    private IEnumerator FollowProgress(SceneLoad async)
    {
        while (!async.IsDone)
        {
            Slider?.Value = async.Progress;
            yield return null;
        }
    }
}
