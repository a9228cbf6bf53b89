namespace Qivra.Game.Battle;

/// <summary>The stat panel with the marks of a possible target and of the character whose turn it is.</summary>
public class UICharacterStats : UICharacterStatsGeneric
{
    public SceneObject? selectableObject;
    public SceneObject? activatingObject;

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        if (character is not CharacterEntity fighter)
            return;
        selectableObject?.SetActive(fighter.selectable);
        activatingObject?.SetActive(fighter is { IsActiveCharacter: true, IsAlive: true });
    }
}
