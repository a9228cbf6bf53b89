/*
 * Shows the selected stage formation before a battle and compares its battle points with the
 * recommended figure. Show loads the formation, each frame rewrites the label from it, and
 * subclasses supply Mission and start the battle through StartBattle.
 */
namespace Qivra.Game.Screens;

/// <summary>The last screen before a stage or a boss: the stage team, measured against what the mission recommends.</summary>
public abstract class BaseUIMissionPreparation<TData> : UIDataItem<TData>
{
    public UIFormation? uiCurrentFormation;
    public Template<UIItem>? uiFormationSlotPrefab;
    public Label? textTeamBattlePointPerRecommend;
    public Color colorEnoughBattlePoint;
    public Color colorNotEnoughBattlePoint;

    /// <summary>Raised instead of a start when nobody is in the team.</summary>
    public readonly SceneEvent onEmptyTeam = new();

    protected abstract BaseMission? Mission { get; }

    public override void Show()
    {
        base.Show();
        uiCurrentFormation?.SetSelectedFormationData(EFormationType.Stage, uiFormationSlotPrefab);
    }

    /// <summary>
    /// Nothing to undo here: the label is rewritten in each frame and turns to "N/A" once the data
    /// is empty.
    /// </summary>
    public override void Clear() { }

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (textTeamBattlePointPerRecommend is not { } label)
            return;
        if (IsEmpty() || Mission is not { recommendBattlePoint: var recommended }
            || uiCurrentFormation is not { TeamBattlePoint: var team })
        {
            (label.Text, label.Color) = ("N/A", colorNotEnoughBattlePoint);
            return;
        }
        label.Text = $"{team}/{recommended}";
        // Equality is enough: with 500 recommended, a team of 500 gets colorEnoughBattlePoint and
        // one of 499 does not.
        label.Color = team < recommended ? colorNotEnoughBattlePoint : colorEnoughBattlePoint;
    }

    protected void StartBattle(Action<TData> start)
    {
        // The team is checked before the data, so an empty team raises the event even with no
        // mission set. With a team but no data, nothing happens.
        if (!BaseGamePlayManager.HasTeam(EBattleType.Stage))
            onEmptyTeam.Invoke();
        else if (data is not null)
            start(data);
    }
}
