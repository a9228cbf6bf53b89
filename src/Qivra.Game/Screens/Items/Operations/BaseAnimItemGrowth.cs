namespace Qivra.Game.Screens;

/// <summary>An animation in which materials go into an item, one after the other, before the item changes.</summary>
public abstract class BaseAnimItemGrowth : Component
{
    /// <summary>The animator's integer parameter that tells it how many materials there are.</summary>
    public const string MaterialsAmount = "MaterialsAmount";

    public UIItem[] uiMaterials = [];
    public UILevel? uiLevel;
    public Animator? animAnimator;
    public float animationDurationEachMaterials = 0.8f;
    public float extraAnimationDuration;
    public readonly SceneEvent onStart = new();
    public readonly SceneEvent onEnd = new();
    public PlayerItem? oldItem, newItem;

    protected UILevel Gauge => uiLevel ?? throw new InvalidOperationException($"{this} needs a level gauge.");

    /// <summary>Shows the old item and the materials, in place of whatever was playing.</summary>
    /// <returns>The seconds that the materials take.</returns>
    protected float Begin(UIItem? card, PlayerItem oldItem, PlayerItem newItem, IReadOnlyList<PlayerItem> materials)
    {
        StopAllRoutines();
        onStart.Invoke();
        (this.oldItem, this.newItem) = (oldItem, newItem);
        card?.SetData(oldItem);
        for (int i = 0; i < uiMaterials.Length; i++)
        {
            uiMaterials[i].SetData(materials.ElementAtOrDefault(i));
            if (i < materials.Count)
                uiMaterials[i].Show();
            else
                uiMaterials[i].Hide();
        }
        Gauge.SceneObject.SetActive(oldItem.ActorItemData is not null);
        Gauge.SetLevel(oldItem);
        SceneObject.SetActive(true);
        animAnimator?.SetInteger(MaterialsAmount, materials.Count);
        return extraAnimationDuration + animationDurationEachMaterials * materials.Count;
    }
}
