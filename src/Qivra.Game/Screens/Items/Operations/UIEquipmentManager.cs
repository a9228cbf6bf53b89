namespace Qivra.Game.Screens;

/// <summary>A character's slots. A tap on one puts on the picked equipment, or with none picked empties it.</summary>
public class UIEquipmentManager : UIBase, IEquipmentScreen
{
    public Template<UIItem>? uiEquipmentSlotPrefab;
    public UIEquipmentSlotContainer[] uiEquipmentSlotContainers = [];
    public UIItemList? uiEquipmentList;
    public UIItemListFilterSetting filterSetting;
    public UIItem? uiCharacterInfo;
    public readonly SceneEvent eventSetEquipmentSuccess = new();

    /// <summary>By equip position.</summary>
    public Dictionary<string, UIItem> UIEquipmentSlots { get; } = [];

    public UIItem? SelectedItem { get; private set; }

    public PlayerItem? Character
    {
        get;
        set
        {
            field = value;
            uiCharacterInfo?.SetData(UIItemListFilter.IsCharacter(value) ? value : null);
        }
    }

    public override void Show()
    {
        base.Show();
        Setup();
    }

    public override void Hide()
    {
        base.Hide();
        Clear();
    }

    public void Setup()
    {
        uiCharacterInfo?.SetData(Character);
        if (UIEquipmentSlots.Count == 0)
            MakeSlots();
        var worn = Character?.EquippedItems ?? [];
        foreach (var (position, slot) in UIEquipmentSlots)
        {
            slot.SetData(worn.GetValueOrDefault(position));
            slot.SetGraphicsAlpha(slot.IsEmpty() ? 0 : 1);
        }
        ListEquipment();
    }

    public void Clear()
    {
        SelectedItem = null;
        uiCharacterInfo?.SetData(null);
        uiEquipmentList?.ClearListItems();
    }

    public void ClearSelectedItem()
    {
        SelectedItem?.Deselect();
        SelectedItem = null;
    }

    public void OnClickUIEquipmentSlot(UIDataItem ui)
    {
        var service = GameInstance.GameService;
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

    public string GetEquipmentPosition(UIDataItem ui) => UIEquipmentSlots.FirstOrDefault(slot => slot.Value == ui).Key ?? "";

    private void MakeSlots()
    {
        foreach (var (position, container) in uiEquipmentSlotContainers)
        {
            if (uiEquipmentSlotPrefab is null || string.IsNullOrEmpty(position) || UIEquipmentSlots.ContainsKey(position))
                continue;
            var slot = UIEquipmentSlots[position] = uiEquipmentSlotPrefab.Instantiate(container);
            var rect = slot.GetRect().Anchor(Anchors.Fill);
            rect.Width = rect.Height = null;
            slot.notShowEquippedStatus = true;
            slot.clickMode = UIDataItemClickMode.Default;
            slot.eventClick.Bind(OnClickUIEquipmentSlot);
        }
    }

    private void ListEquipment()
    {
        SelectedItem = null;
        if (uiEquipmentList is not { } list)
            return;
        filterSetting = filterSetting with
        {
            showCharacter = false,
            showEquipment = true,
            showMaterial = false,
            dontShowInTeamCharacter = false,
        };
        var candidates = UIItemListFilter.OwnedItems(filterSetting);
        candidates.SortLevel();
        (list.selectable, list.multipleSelection) = (true, false);
        list.eventSelect.Bind(SelectItem);
        list.eventDeselect.Bind(DeselectItem);
        list.SetListItems(candidates);
    }

    private void SelectItem(UIDataItem ui) => SelectedItem = ui as UIItem;

    private void DeselectItem(UIDataItem ui) => SelectedItem = null;

    private void OnSetEquipmentSuccess(ItemResult result)
    {
        GameInstance.Singleton.OnGameServiceItemResult(result);
        Setup();
        eventSetEquipmentSuccess.Invoke();
    }

    private void OnSetEquipmentFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    public readonly record struct UIEquipmentSlotContainer(string equipPosition, SceneObject uiContainer);
}
