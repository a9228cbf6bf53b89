/*
 * Builds a tab and a panel for each formation of one kind and lets the player fill them from a
 * list of characters. Showing the screen runs Setup, which makes the pairs the first time and only
 * redraws them later, then refills the list. A selection starts at a tab: turning it on calls
 * SelectFormation, which hides the other panels, shows the chosen one and tells the service.
 * Placing a character is done by the panel, which reads SelectedItem from here.
 */
namespace Qivra.Game.Screens;

/// <summary>The screen on which the formations of one kind are filled and one of them is chosen.</summary>
public class UIFormationManager : BaseUISlotManager, IFormationSelection
{
    public EFormationType formationType;
    public Template<UIFormation>? uiFormationPrefab;
    public Template<UIFormationToggle>? uiFormationTogglerPrefab;
    public Template<UIItem>? uiFormationSlotPrefab;
    public Transform? togglerContainer, formationContainer;
    public UIItemList? uiCharacterList;
    public BaseGamePlayFormation? characterFormation;

    public Dictionary<string, UIFormationToggleData> UIFormationToggles { get; } = [];
    public UIFormationToggleData SelectedFormation { get; private set; }

    public string SelectedFormationName => SelectedFormation.uiFormation?.formationName ?? "";

    public override void Setup()
    {
        // Characters grow on other screens, so panels that were made earlier are drawn again.
        foreach (var entry in UIFormationToggles.Values)
            entry.uiFormation?.SetFormationData(this);
        // Looks at the dictionary rather than a flag, so a setup that found no formations is tried
        // again at the next showing.
        if (UIFormationToggles.Count == 0)
            MakeFormations();
        FillCharacterList();
    }

    /// <summary>
    /// Runs when the screen is hidden. Only the stage kind is passed on to characterFormation, so
    /// closing the screen for another kind leaves those characters alone.
    /// </summary>
    public override void Clear()
    {
        uiCharacterList?.ClearListItems();
        if (formationType == EFormationType.Stage)
            characterFormation?.SetFormationCharacters(EBattleType.Stage);
    }

    public void SelectFormation(string formationName)
    {
        if (!UIFormationToggles.TryGetValue(formationName, out var chosen))
            return;
        foreach (var other in UIFormationToggles.Values.Where(entry => entry != chosen))
        {
            // Turning a tab off may reach its listener, but that acts only on true, so this does
            // not call SelectFormation again.
            other.toggler?.IsOn = false;
            other.uiFormation?.HideGuideObject();
            other.uiFormation?.Hide();
        }
        chosen.uiFormation?.Show();
        // A card picked before the switch stays picked, so the guide has to appear on the newly
        // shown panel too.
        if (SelectedItem is not null)
            chosen.uiFormation?.ShowGuideObject();
        SelectedFormation = chosen;
        GameInstance.GameService.SelectFormation(
            formationName, formationType, OnSelectFormationSuccess, OnSelectFormationFail);
    }

    public override void SelectItem(UIDataItem ui)
    {
        SelectedFormation.uiFormation?.ShowGuideObject();
        base.SelectItem(ui);
    }

    public override void DeselectItem(UIDataItem ui)
    {
        SelectedFormation.uiFormation?.HideGuideObject();
        base.DeselectItem(ui);
    }

    // An answer without a player must not sign the player out.
    private static void OnSelectFormationSuccess(PlayerResult result) =>
        Player.CurrentPlayer = result.player ?? Player.CurrentPlayer;

    private static void OnSelectFormationFail(string error) => GameInstance.Singleton.OnGameServiceError(error);

    private void MakeFormations()
    {
        var choices = FormationSelection.Choices(formationType);
        // SelectedFormation keeps its default here, without a panel, and SelectedFormationName is
        // then "".
        if (choices.Count == 0)
            return;
        foreach (string id in choices)
            UIFormationToggles[id] = MakeFormation(id);
        // Takes the stored formation if it has a pair, else the first choice. The loop above has
        // made a pair for each choice, so the lookup of choices[0] cannot fail.
        SelectedFormation =
            UIFormationToggles.GetValueOrDefault(FormationSelection.Stored(formationType), UIFormationToggles[choices[0]]);
        // Switches the tab on, whose listener goes on to SelectFormation; that is what shows the
        // panel and hides the others.
        SelectedFormation.Select();
    }

    private UIFormationToggleData MakeFormation(string id)
    {
        // Tested before anything is instantiated, so a missing reference cannot leave a panel
        // without its tab.
        if (uiFormationPrefab is null || uiFormationTogglerPrefab is null || formationContainer is null
            || togglerContainer is null)
            throw new InvalidOperationException($"{this} needs a template and a container for its panels and for its tabs.");

        var panel = uiFormationPrefab.Instantiate(formationContainer.SceneObject);
        panel.GetRect().Anchor(Anchors.Fill);
        // Set before SetFormationData, which looks up the members by this name.
        panel.formationName = id;
        panel.SetFormationData(this);

        var tab = uiFormationTogglerPrefab.Instantiate(togglerContainer.SceneObject);
        tab.formation = GameInstance.GameDatabase.Formations[id];
        tab.TempToggle.onValueChanged.AddListener(isOn =>
        {
            if (isOn)
                SelectFormation(id);
        });
        return new() { toggler = tab, uiFormation = panel };
    }

    private void FillCharacterList()
    {
        // Only these four flags are overwritten, at each setup; the rest of the filter stays as it
        // was configured.
        filterSetting = filterSetting with
        {
            showCharacter = true,
            showEquipment = false,
            showMaterial = false,
            dontShowEquippedEquipment = false,
        };
        // Filling the list also drops the current pick, so no card is selected after a setup.
        ListCandidates(uiCharacterList, card => card.uiFormationManager = this);
    }
}
