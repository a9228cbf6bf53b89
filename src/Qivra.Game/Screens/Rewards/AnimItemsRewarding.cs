namespace Qivra.Game.Screens;

/// <summary>Reveals characters and equipment one by one, then lists all the rewards in the reward dialog.</summary>
public class AnimItemsRewarding : Component
{
    public AnimItemRewarding? animCharacterRewarding, animEquipmentRewarding;
    public bool autoPlay;
    public float delayEachItem = 0.5f;
    public List<PlayerItem> rewards = [];
    public int currentIndex = -1;
    public float lastShowTime;

    /// <summary>The title of the reward dialog that ends the reveal.</summary>
    public string rewardsTitle = GameInstance.RewardsTitle;

    /// <summary>Shows rewards through a screen's reveal or, without one, in the reward dialog alone.</summary>
    /// <param name="titleKey">What brought the rewards, as the dialog's title says it.</param>
    public static void Present(AnimItemsRewarding? reveal, List<PlayerItem> rewards, string titleKey = GameInstance.RewardsTitle)
    {
        if (rewards.Count == 0)
            return;
        // The answer may have outlived the scene that asked for it.
        if (reveal is { IsDestroyed: false })
            reveal.Play(rewards, titleKey);
        else
            GameInstance.Singleton.ShowRewardItemsDialog(rewards, titleKey);
    }

    public void Play(List<PlayerItem> rewards) => Play(rewards, GameInstance.RewardsTitle);

    public void Play(List<PlayerItem> rewards, string titleKey)
    {
        this.rewards = rewards;
        rewardsTitle = titleKey;
        currentIndex = -1;
        SceneObject.SetActive(true);
        Next();
    }

    public void Next()
    {
        while (currentIndex + 1 < rewards.Count)
        {
            lastShowTime = (float)Time.Elapsed;
            var reward = rewards[++currentIndex];
            if (RevealOf(reward) is { } reveal)
            {
                reveal.Play(reward);
                return;
            }
        }
        SceneObject.SetActive(false);
        if (rewards.Count > 0)
            GameInstance.Singleton.ShowRewardItemsDialog(rewards, rewardsTitle);
    }

    /// <summary>Leaves out the reveals that are still to come.</summary>
    public void Skip()
    {
        currentIndex = rewards.Count - 1;
        Next();
    }

    protected override void OnEachFrame()
    {
        if (autoPlay && Time.Elapsed - lastShowTime >= delayEachItem)
            Next();
    }

    private AnimItemRewarding? RevealOf(PlayerItem reward) => reward switch
    {
        { CharacterData: not null } => animCharacterRewarding,
        { EquipmentData: not null } => animEquipmentRewarding,
        _ => null,
    };
}
