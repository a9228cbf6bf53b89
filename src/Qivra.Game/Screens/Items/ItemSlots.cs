namespace Qivra.Game.Screens;

/// <summary>An item card as a place in a formation or on a character.</summary>
internal static class ItemSlots
{
    public static UIItem MakeSlot(this Template<UIItem> template, SceneObject container, Action<UIDataItem> onClick)
    {
        var slot = template.Instantiate(container);
        slot.GetRect().Fill();
        slot.clickMode = UIDataItemClickMode.Default;
        slot.eventClick.Bind(onClick);
        return slot;
    }

    /// <summary>An empty slot is invisible, but still takes taps.</summary>
    public static void SetOccupant(this UIItem slot, PlayerItem? item)
    {
        slot.SetData(item);
        slot.SetGraphicsAlpha(item is null ? 0 : 1);
    }
}
