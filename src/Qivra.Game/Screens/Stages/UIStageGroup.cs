/*
 * Lets the player open one section of the map at a time. A group's ShowStages first has the
 * manager hide the containers of its groups, then shows its own. The manager enters itself in its
 * groups on its first frame, and the lock objects are refreshed on each frame, so new progress
 * shows without a call.
 */
namespace Qivra.Game.Screens;

/// <summary>A section of the map, which opens with one of its stages.</summary>
public class UIStageGroup : Component
{
    public BaseStage? unlockByStage;
    public SceneObject[] lockObjects = [];
    public SceneObject[] unlockObjects = [];
    public SceneObject? stageContainer;
    public UIStageGroupManager? stageGroupManager;

    /// <summary>
    /// A group without a stage to unlock it is open from the start.
    /// </summary>
    public bool IsUnlocked => unlockByStage is null || PlayerClearStage.IsUnlock(unlockByStage);

    public void ShowStages()
    {
        // Hiding must come first, since the manager's groups include this one and its container
        // would otherwise be closed again.
        stageGroupManager?.HideAllStages();
        stageContainer?.SetActive(true);
    }

    public void HideStages() => stageContainer?.SetActive(false);

    protected override void OnEachFrame() => unlockObjects.Alternate(lockObjects, IsUnlocked);
}

public class UIStageGroupManager : Component
{
    public UIStageGroup[] stageGroups = [];

    public void HideAllStages()
    {
        foreach (var group in stageGroups)
            group.HideStages();
    }

    protected override void OnFirstFrame()
    {
        foreach (var group in stageGroups)
            group.stageGroupManager = this;
    }
}
