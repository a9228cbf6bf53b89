/*
 * Shows what a character wears and sends equip and unequip requests to the game service. Setup
 * draws the slots and lists the candidates, so it has to run after Character is assigned. A tap on
 * a slot sends one request, and a successful answer runs Setup again, so the slots change only
 * then. A failure just reports the error.
 */
namespace Qivra.Game.Screens;

/// <summary>A character's slots. A tap on one puts on the picked equipment, or with none picked empties it.</summary>
public class UIEquipmentManager : BaseUISlotManager, IEquipmentScreen
{
    public Template<UIItem>? uiEquipmentSlotPrefab;
    public UIEquipmentSlotContainer[] uiEquipmentSlotContainers = [];
    public UIItemList? uiEquipmentList;
    public UIItem? uiCharacterInfo;
    public readonly SceneEvent eventSetEquipmentSuccess = new();

    /// <summary>By equip position.</summary>
    public Dictionary<string, UIItem> UIEquipmentSlots { get; } = [];

    private PlayerItem? character;

    /// <summary>
    /// Assigning this refreshes only the info card; slots and list follow at the next Setup.
    /// </summary>
    public PlayerItem? Character
    {
        get => character;
        set
        {
            character = value;
            uiCharacterInfo?.SetData(UIItemListFilter.IsCharacter(value) ? value : null);
        }
    }

    public override void Setup()
    {
        uiCharacterInfo?.SetData(Character);
        if (UIEquipmentSlots.Count == 0)
            MakeSlots();
        // Without a character nothing is worn, so each slot is set to empty.
        var worn = Character?.EquippedItems ?? [];
        foreach (var (position, slot) in UIEquipmentSlots)
            slot.SetOccupant(worn.GetValueOrDefault(position));
        ListEquipment();
    }

    public override void Clear()
    {
        uiCharacterInfo?.SetData(null);
        uiEquipmentList?.ClearListItems();
    }

    public void OnClickUIEquipmentSlot(UIDataItem ui)
    {
        var service = GameInstance.GameService;
        // A pick takes precedence over the slot's occupant: tapping a filled slot then sends an
        // equip request, not an unequip.
        if (SelectedItem?.data is { } picked && Character is not null)
        {
            // Before the request, whose answer may come at once and replace the cards.
            ClearSelectedItem();
            service.EquipItem(Character.id, picked.id, GetEquipmentPosition(ui), OnSetEquipmentSuccess, OnSetEquipmentFail);
        }
        else if (ui.GetData() is PlayerItem worn)
        {
            service.UnEquipItem(worn.id, OnSetEquipmentSuccess, OnSetEquipmentFail);
        }
    }

    /// <summary>
    /// A card that is not among the slots gives an empty string, because the default pair has a
    /// null key.
    /// </summary>
    public string GetEquipmentPosition(UIDataItem ui) => UIEquipmentSlots.FirstOrDefault(slot => slot.Value == ui).Key ?? "";

    private void MakeSlots()
    {
        foreach (var (position, container) in uiEquipmentSlotContainers)
        {
            // The first container with a position wins; later duplicates and blank positions get
            // no slot. Without a prefab the dictionary stays empty, so the next Setup tries again.
            if (uiEquipmentSlotPrefab is null || string.IsNullOrEmpty(position) || UIEquipmentSlots.ContainsKey(position))
                continue;
            UIEquipmentSlots[position] = uiEquipmentSlotPrefab.MakeSlot(container, OnClickUIEquipmentSlot);
            UIEquipmentSlots[position].notShowEquippedStatus = true;
        }
    }

    private void ListEquipment()
    {
        // Only these four flags are forced; the rest of the filter keeps its values.
        filterSetting = filterSetting with
        {
            showCharacter = false,
            showEquipment = true,
            showMaterial = false,
            dontShowInTeamCharacter = false,
        };
        ListCandidates(uiEquipmentList);
    }

    private void OnSetEquipmentSuccess(ItemResult result)
    {
        // The game takes in the result before the redraw, and listeners are told last, when the
        // slots are already refilled.
        GameInstance.Singleton.OnGameServiceItemResult(result);
        Setup();
        eventSetEquipmentSuccess.Invoke();
    }

    private static void OnSetEquipmentFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    public readonly record struct UIEquipmentSlotContainer(string equipPosition, SceneObject uiContainer);
}
