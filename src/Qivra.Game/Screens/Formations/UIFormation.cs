/*
 * Draws the members of one formation into slots and, under a manager, lets taps change them.
 * SetFormationData serves as first draw and as redraw: it makes the slots once, then reads each
 * position again from the shared player records. A tap only sends SetFormation to the service; the
 * slots change when the success answer has been taken in and SetFormationData runs again.
 */
namespace Qivra.Game.Screens;

/// <summary>The slots of one formation. Without a manager, as on the preparation screens, it is only to look at.</summary>
public class UIFormation : UIBase
{
    /// <summary>
    /// The key under which members are read and assignments sent, so it must be set before
    /// SetFormationData is called.
    /// </summary>
    public string formationName = "";

    /// <summary>One for each position, position 0 first.</summary>
    public Transform[] uiContainers = [];
    public SceneObject? guideObject;

    /// <summary>Shown while no slot holds a character.</summary>
    public SceneObject? emptyInfoObject;
    public Label? textTeamBattlePoint;
    public UIFormationManager? manager;
    public Template<UIItem>? slotPrefab;

    public List<UIItem> UIFormationSlots { get; } = [];
    public int TeamBattlePoint { get; private set; }

    public void SetFormationData(UIFormationManager manager)
    {
        this.manager = manager;
        SetFormationData(manager.uiFormationSlotPrefab);
    }

    public void SetFormationData(Template<UIItem>? slotPrefab)
    {
        this.slotPrefab = slotPrefab;
        // Made once and reused. A slot's index here is the position that is read and sent to the
        // service, so the order must stay that of uiContainers.
        if (UIFormationSlots.Count == 0 && slotPrefab is not null)
            UIFormationSlots.AddRange(uiContainers.Select(container => MakeSlot(slotPrefab, container)));

        TeamBattlePoint = 0;
        foreach (var (position, slot) in UIFormationSlots.Index())
        {
            // A position without a record and a record whose item is not in DataMap both give
            // null, which empties the slot and adds 0. Members of 300 and 200 beside an empty slot
            // make 500.
            var member = PlayerFormation.TryGetData(formationName, position, out var record)
                ? PlayerItem.DataMap.GetValueOrDefault(record.itemId)
                : null;
            slot.SetOccupant(member);
            TeamBattlePoint += member?.BattlePoint ?? 0;
        }
        textTeamBattlePoint?.Text = TeamBattlePoint.Grouped();
        // With no slots at all, as when no template was given, TrueForAll is true and the notice
        // shows as well.
        emptyInfoObject?.SetActive(UIFormationSlots.TrueForAll(slot => slot.IsEmpty()));
    }

    /// <summary>Shows the player's selected formation of that kind, having selected the first one if none is.</summary>
    public void SetSelectedFormationData(EFormationType type, Template<UIItem>? slotPrefab)
    {
        formationName = FormationSelection.Repair(type);
        SetFormationData(slotPrefab);
    }

    public void OnClickUITeamMember(UIDataItem ui)
    {
        if (manager is null || ui is not UIItem slot)
            return;
        // A picked card comes before what the slot holds: it is assigned whether the slot is empty
        // or filled. Without a pick, a tap on a filled slot empties it and a tap on an empty one
        // does nothing.
        if (manager.SelectedItem?.data is { } picked)
        {
            Assign(picked.id, slot);
            // Dropped without waiting for the answer, so one pick serves one tap.
            manager.ClearSelectedItem();
        }
        else if (!slot.IsEmpty())
        {
            Assign("", slot);
        }
    }

    /// <summary>
    /// Gives -1 for a card that is not one of these slots.
    /// </summary>
    public int GetFormationPosition(UIItem ui) => UIFormationSlots.IndexOf(ui);

    public void ShowGuideObject() => guideObject?.SetActive(true);

    public void HideGuideObject() => guideObject?.SetActive(false);

    private void OnSetFormationSuccess(FormationListResult result)
    {
        // Has to come first: the redraw takes nothing from the result itself but reads the shared
        // records.
        GameInstance.Singleton.OnGameServiceFormationListResult(result);
        SetFormationData(slotPrefab);
    }

    private static void OnSetFormationFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    private void Assign(string characterId, UIItem slot) => GameInstance.GameService.SetFormation(
        characterId, formationName, GetFormationPosition(slot), OnSetFormationSuccess, OnSetFormationFail);

    private UIItem MakeSlot(Template<UIItem> template, Transform container)
    {
        var slot = template.MakeSlot(container.SceneObject, OnClickUITeamMember);
        slot.notShowInTeamStatus = true;
        return slot;
    }
}
