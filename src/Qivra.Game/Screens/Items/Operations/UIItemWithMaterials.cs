/*
 * Keeps one target item and draws it on both cards whenever Item is set or the screen is shown.
 * Hide empties the cards but keeps Item, so a later Show brings the same item back. Both set the
 * price to 0.
 */
namespace Qivra.Game.Screens;

/// <summary>A screen that spends materials and soft currency on one item, which it shows before and after.</summary>
public abstract class UIItemWithMaterials : UIItemSelection, IItemScreen
{
    public UIItem? uiBeforeInfo;
    public UIItem? uiAfterInfo;
    public UICurrency? uiCurrency;

    private PlayerItem? item;

    public PlayerItem? Item
    {
        get => item;
        set
        {
            item = value;
            ShowOnBothCards(value);
        }
    }

    public override void Show()
    {
        base.Show();
        ShowOnBothCards(Item);
        uiCurrency?.SetSoftAmount(0);
    }

    public override void Hide()
    {
        base.Hide();
        ShowOnBothCards(null);
        uiCurrency?.SetSoftAmount(0);
    }

    /// <summary>
    /// Gives default, which is null for a reference type, when there is no item or it is of another
    /// kind.
    /// </summary>
    protected T? ByKindOfItem<T>(T forCharacter, T forEquipment) => Item?.ItemData switch
    {
        CharacterItem => forCharacter,
        EquipmentItem => forEquipment,
        _ => default,
    };

    protected void UpdateItemAndCandidates(ItemResult result)
    {
        // A result that does not list the current item leaves it in place.
        if (result.updateItems.Find(updated => updated.id == Item?.id) is { } target)
            Item = target;
        UpdateCandidates(result);
    }

    private void ShowOnBothCards(PlayerItem? item)
    {
        uiBeforeInfo?.SetData(item);
        uiAfterInfo?.SetData(item);
    }
}
