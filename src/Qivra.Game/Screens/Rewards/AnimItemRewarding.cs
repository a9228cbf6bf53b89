namespace Qivra.Game.Screens;

/// <summary>The reveal of one reward. Richer reveals derive from it.</summary>
public class AnimItemRewarding : Component
{
    public UIItem? uiRewardItem;

    public virtual void Play(PlayerItem item) => uiRewardItem?.SetData(item);
}
