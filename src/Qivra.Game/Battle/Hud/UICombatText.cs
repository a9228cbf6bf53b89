/*
 * Shows an amount on a label that follows a fighter, and asks on creation for its own object to be
 * destroyed after lifeTime.
 */
namespace Qivra.Game.Battle;

/// <summary>A number or word that follows a fighter for a moment.</summary>
public class UICombatText : Component
{
    public float lifeTime;

    private UIFollowWorldObject? tempObjectFollower;
    private Label? tempText;
    private int amount;

    public UIFollowWorldObject TempObjectFollower => tempObjectFollower ??= SceneObject.Require<UIFollowWorldObject>();
    public Label TempText => tempText ??= SceneObject.Require<Label>();

    public int Amount
    {
        get => amount;
        // Writing the amount overwrites the label, so a word has to be set after it.
        set => (amount, TempText.Text) = (value, value.Grouped());
    }

    protected override void OnCreated() => SceneObject.Destroy(lifeTime);
}
