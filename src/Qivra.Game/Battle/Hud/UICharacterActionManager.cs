namespace Qivra.Game.Battle;

/// <summary>The action bar. A turn that waits for the player shows it, and it hides itself when the action begins.</summary>
public class UICharacterActionManager : UIBase
{
    /// <summary>In display order; the n-th skill entry stands for the active character's n-th skill.</summary>
    public UICharacterAction[] uiActions = [];

    public List<UICharacterActionSkill> UICharacterSkills { get; } = [];
    public ToggleGroup TempToggleGroup => field ??= SceneObject.GetOrAdd<ToggleGroup>();
    public GamePlayManager? CastedManager => GamePlayManager.Current;
    public CharacterEntity? ActiveCharacter => CastedManager?.ActiveCharacter;
    public bool IsPlayerCharacterActive => ActiveCharacter is { IsPlayerCharacter: true };

    // The panel goes first: the entries of a bar that was never shown are not listening to their toggles yet.
    public override void Show()
    {
        base.Show();
        foreach (var entry in uiActions)
            entry.IsOn = false;
        uiActions.FirstOrDefault()?.IsOn = true;
        ShowSkills();
    }

    protected override void OnCreated()
    {
        TempToggleGroup.AllowSwitchOff = false;
        foreach (var entry in uiActions)
        {
            entry.ActionManager = this;
            entry.IsOn = false;
            if (entry is not UICharacterActionSkill skillEntry)
                continue;
            skillEntry.skillIndex = UICharacterSkills.Count;
            UICharacterSkills.Add(skillEntry);
        }
        base.OnCreated();
    }

    protected override void OnEachFrame()
    {
        if (!IsPlayerCharacterActive || ActiveCharacter is { IsDoingAction: true })
            SetVisible(false);
        else
            ShowSkills();
    }

    private void ShowSkills()
    {
        foreach (var entry in UICharacterSkills)
            entry.SetSkill(ActiveCharacter?.Skills.ElementAtOrDefault(entry.skillIndex) as CharacterSkill);
    }
}
