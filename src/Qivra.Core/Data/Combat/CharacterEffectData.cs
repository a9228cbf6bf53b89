namespace Qivra.Core.Data;

/// <summary>An effect on a character's body and one on the floor under it.</summary>
public class CharacterEffectData
{
    public Template<GameEffect>? bodyEffect;
    public Template<GameEffect>? floorEffect;

    public CharacterEffectData Clone() => new() { bodyEffect = bodyEffect, floorEffect = floorEffect };

    public List<GameEffect> InstantiatesTo(IEffectAnchors character)
    {
        var effects = new List<GameEffect>();
        if (bodyEffect != null)
            effects.Add(bodyEffect.InstantiateTo(character.BodyEffectContainer));
        if (floorEffect != null)
            effects.Add(floorEffect.InstantiateTo(character.FloorEffectContainer));
        return effects;
    }
}

/// <summary>Where effects attach to a combatant.</summary>
public interface IEffectAnchors
{
    SceneObject? BodyEffectContainer { get; }
    SceneObject? FloorEffectContainer { get; }
}
