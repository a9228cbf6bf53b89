namespace Qivra.Game.Battle;

/// <summary>A number or word that follows a fighter for a moment.</summary>
public class UICombatText : Component
{
    public float lifeTime;

    public UIFollowWorldObject TempObjectFollower => field ??= SceneObject.Require<UIFollowWorldObject>();
    public Label TempText => field ??= SceneObject.Require<Label>();

    public int Amount
    {
        get;
        set => (field, TempText.Text) = (value, value.Grouped());
    }

    protected override void OnCreated() => SceneObject.Destroy(lifeTime);
}
