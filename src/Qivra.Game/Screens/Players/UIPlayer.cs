/*
 * Draws a player's name, level, main character, arena standing and clan role. UpdateData runs the
 * whole path: SetupInfo fills the widgets, SetupButtons binds the actions and UpdateState picks
 * the role's objects. Clear runs SetupInfo alone.
 */
namespace Qivra.Game.Screens;

/// <summary>The card of a player. Which actions it offers is up to its template: it shows every button that it has.</summary>
public partial class UIPlayer : UIDataItem<Player>
{
    public const byte Member = 0;
    public const byte Manager = 1;
    public const byte Owner = 2;

    public Label? textProfileName;
    public UILevel? uiLevel;
    public UIItem? uiMainCharacter;
    public UIPlayerList? uiPlayerList;
    public Label? textArenaScore;
    public UIArenaRank? uiArenaRank;
    public SceneObject[] memberObjects = [];
    public SceneObject[] managerObjects = [];
    public SceneObject[] ownerObjects = [];

    public override void UpdateData()
    {
        SetupInfo(data);
        SetupButtons();
        UpdateState();
    }

    public override void Clear() => SetupInfo(null);

    public override bool IsEmpty() => string.IsNullOrEmpty(data?.id);

    public void SetupInfo(Player? data)
    {
        // A blank player stands in for null, so the widgets are overwritten rather than left
        // showing the last one.
        data ??= new Player();
        textProfileName?.Text = data.profileName;
        uiLevel?.SetLevel(data);
        uiMainCharacter?.data = GameInstance.GameDatabase.Items.ContainsKey(data.mainCharacter)
            ? new PlayerItem { DataId = data.mainCharacter, exp = data.mainCharacterExp }
            : null;
        textArenaScore?.Text = data.arenaScore.Grouped();
        uiArenaRank?.SetData(data.ArenaRank);
    }

    /// <summary>
    /// Role 0 means Member, so an empty card passes null instead of a role. The arrays follow the
    /// role values 0, 1, 2.
    /// </summary>
    public void UpdateState() =>
        Binding.ShowOnly(IsEmpty() ? null : data?.clanRole, memberObjects, managerObjects, ownerObjects);
}
