/*
 * Holds one UIFormationManager for each kind of formation, all stacked in the same spot, and shows
 * one at a time. Build makes the page and registers each tab and manager in the dictionary through
 * Kind. Open sets the wanted kind before it moves the history on, and Show then applies it through
 * ShowKind, which a tap on a tab calls too. The shown kind outlives Hide, so the screen comes back
 * on the same tab unless Open asks for another.
 */
namespace Qivra.Content.Scenes;

/// <summary>The team screen: the formations of the adventure and those of the arena, each kind under its own tab.</summary>
public sealed class TeamScreen : UIBase
{
    /// <summary>
    /// Two rows of cards, with a gap above, between and below them.
    /// </summary>
    private const float ListHeight = 2 * ItemCards.MediumSide + 3 * Gap.Small;

    private readonly Dictionary<EFormationType, (Toggle Tab, UIFormationManager Manager)> kinds = [];
    private EFormationType shownKind;

    public static void Open(Lobby lobby, EFormationType kind)
    {
        var screen = lobby.Screen(Build);
        // Must come before the history moves on, because Show reads this field to choose the tab.
        screen.shownKind = kind;
        lobby.History.Next(screen);
    }

    /// <summary>Says that the team is empty, and offers to fill it.</summary>
    public static void Offer(Lobby lobby, EFormationType kind) => GameInstance.Singleton.ShowConfirmDialog(
        Say("TEXT_TEAM_EMPTY"), Say("TEXT_TEAM_EMPTY_QUESTION"), () => Open(lobby, kind));

    public override void Show()
    {
        base.Show();
        ShowKind(shownKind);
    }

    public override void Hide()
    {
        base.Hide();
        // Only this manager needs hiding, as ShowKind has already hidden the others. The lookup
        // throws for a kind that Build did not register.
        kinds[shownKind].Manager.Hide();
    }

    private static TeamScreen Build(Lobby lobby)
    {
        var screen = new TeamScreen();
        var stage = screen.Kind(lobby, EFormationType.Stage, Tab("TEXT_MENU_ADVENTURE", "ui/adventure"));
        var arena = screen.Kind(lobby, EFormationType.Arena, Tab("TEXT_MENU_ARENA", "ui/arena"));
        var tabs = Tabs(stage.Tab, arena.Tab).At(Anchors.TopLeft);
        return lobby.Page("TEXT_MENU_TEAM", "ui/team", Stack(stage.Manager, arena.Manager, tabs)).Add(screen);
    }

    private static UIFormationManager Manager(Lobby lobby, EFormationType kind)
    {
        // Starts without tabs: the manager adds one for each formation through togglerContainer.
        // Those tabs are not passed to Tabs, so the template has to put them into its toggle group
        // for only one to be on at a time.
        var formationTabs = Tabs();
        var panels = Stack().Grow();
        var power = Value(TextStyle.Title).Aligned(Align.End).Width(IconSize.Huge);
        var manager = new UIFormationManager
        {
            formationType = kind,
            uiFormationPrefab = TeamPanels.Editable(kind),
            uiFormationSlotPrefab = TeamPanels.EditableSlot,
            uiFormationTogglerPrefab = Template.Of<UIFormationToggle>(tab =>
                Tab(tab.textTitle = Value(TextStyle.Heading)).MinWidth(IconSize.Large)
                    .Do(it => it.Group = formationTabs.Get<ToggleGroup>())),
            togglerContainer = formationTabs.Transform,
            formationContainer = panels.Transform,
            uiCharacterList =
                ItemCards.Grid(new UIItemList(), "ui/heroes", "TEXT_TEAM_NO_HEROES", Template.Of<UIItem>(Candidate)),
        };
        var side = Panel(
                Text("TEXT_TEAM_HOW", TextStyle.Quiet).Centered().Grow(),
                Button("TEXT_TEAM_DONE", Style.Main, "ui/check").OnClick(lobby.History.Back))
            .Width(Measure.SidePanel * 0.6f);
        // The spacer pushes the formation tabs to the right, since the tabs for the kinds float
        // over the top left corner. Power is read anew each frame and shows 0 while the selected
        // formation has no panel yet.
        return Column(
                Row(Gap.Medium, Spacer(), formationTabs, TeamPanels.Power("TEXT_TEAM_POWER", power)),
                panels,
                Row(manager.uiCharacterList, side).Aligned(Align.Stretch).Height(ListHeight))
            .EachFrame(() => power.Text = (manager.SelectedFormation.uiFormation?.TeamBattlePoint ?? 0).Grouped())
            .Hidden().Add(manager);
    }

    private static SceneObject Candidate(UIItem card) => ItemCards.Pickable(card, ItemCards.MediumSide).Containing(
        card.inSelectedTeamObject = Stack(Icon("ui/check", IconSize.Tiny).At(Anchors.Center)).Size(IconSize.Small + Gap.Tiny)
            .On(Surface.Bar(Palette.DeepGreen), blocksPointer: false).Floating(Anchors.TopRight, 2, 2).Hidden());

    /// <summary>
    /// The handler runs only on a later choice, when the dictionary already holds both kinds.
    /// </summary>
    private (Toggle Tab, UIFormationManager Manager) Kind(Lobby lobby, EFormationType kind, Toggle tab) =>
        kinds[kind] = (tab.OnChosen(() => ShowKind(kind)), Manager(lobby, kind));

    private void ShowKind(EFormationType kind)
    {
        shownKind = kind;
        foreach (var (each, (tab, manager)) in kinds)
        {
            // Set silently, because a normal change would call OnChosen and so come back into this
            // method.
            tab.SetIsOnSilently(each == kind);
            manager.SetVisible(each == kind);
        }
    }
}
