/*
 * Builds a model for each item of a team and gives it the container of its position. Filling from
 * the saved formation or from a list first clears everything, then goes through the positions one
 * by one. The setters for one position and for the helper share a placing method, which also
 * records the character by position, and subclasses can override them to add to what was placed.
 */
namespace Qivra.Game.Battle;

/// <summary>Stands the models of a team on fixed positions.</summary>
public class BaseGamePlayFormation : Component
{
    public Transform[] containers = [];
    public Transform? helperContainer;

    /// <summary>By position; the helper's is the one after the last container.</summary>
    public SortedDictionary<int, BaseCharacterEntity> Characters { get; } = [];

    public BaseGamePlayManager? Manager => BaseGamePlayManager.Singleton;

    /// <summary>Places the current player's formation for that kind of battle, and the session's helper.</summary>
    public virtual void SetFormationCharacters(EBattleType battleType)
    {
        ClearCharacters();
        string formationId = BaseGamePlayManager.FormationFor(battleType);
        for (int position = 0; position < containers.Length; position++)
        {
            // A position without a saved slot stays empty, and so does one whose item is not among
            // the player's, because the lookup then gives null.
            if (PlayerFormation.TryGetData(formationId, position, out var slot))
                SetCharacter(position, PlayerItem.DataMap.GetValueOrDefault(slot.itemId));
        }

        // The helper's character is not looked up among the player's items, so an item with a
        // fixed id is made up from its data id and experience. A character that the game database
        // lacks is left out.
        if (BaseGamePlayManager.Helper is { } helper && GameInstance.GameDatabase.Items.ContainsKey(helper.mainCharacter))
            SetHelperCharacter(new PlayerItem { id = "_Helper", DataId = helper.mainCharacter, Exp = helper.mainCharacterExp });
    }

    public virtual void SetCharacters(IReadOnlyList<PlayerItem?> items)
    {
        ClearCharacters();
        // The shorter count wins: three containers and five items place the first three.
        for (int position = 0; position < Math.Min(containers.Length, items.Count); position++)
            SetCharacter(position, items[position]);
    }

    /// <summary>
    /// A position outside the containers finds none, so nothing is placed and null comes back.
    /// </summary>
    public virtual BaseCharacterEntity? SetCharacter(int position, PlayerItem? item) =>
        Place(position, containers.ElementAtOrDefault(position), item);

    public virtual BaseCharacterEntity? SetHelperCharacter(PlayerItem? item) => Place(containers.Length, helperContainer, item);

    public virtual void ClearCharacters()
    {
        foreach (var container in containers.Append(helperContainer))
            container?.SceneObject.DestroyChildren();
        Characters.Clear();
    }

    /// <summary>
    /// Returns null if the container, the character data or the model is missing. Whoever stood
    /// there then stays, since the old children are destroyed only after the new model was built.
    /// </summary>
    private BaseCharacterEntity? Place(int position, Transform? container, PlayerItem? item)
    {
        if (container is null || item?.CharacterData is not { } data)
            return null;
        if (data.model?.Build().Get<BaseCharacterEntity>() is not { } character)
        {
            Log.Warning("Character's model is empty, this MUST be set");
            return null;
        }

        // Emptied before the new character is given the container, so that it cannot be among the
        // children destroyed.
        container.SceneObject.DestroyChildren();
        character.SetFormation(this, position, container);
        character.Item = item;
        return Characters[position] = character;
    }
}
