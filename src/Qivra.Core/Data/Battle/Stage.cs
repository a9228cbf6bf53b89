namespace Qivra.Core.Data;

/// <summary>A stage fought as waves of foes, each fixed or drawn from weighted groups.</summary>
public class Stage : BaseStage
{
    public EnvironmentData? environment;
    public List<StageWave> waves = [];
    public List<StageRandomFoe> randomFoes = [];

    /// <summary>One of the groups, drawn by weight; an empty group when the stage has none.</summary>
    public StageRandomFoe RandomFoes() =>
        randomFoes.Count == 0 ? new() : WeightedRandomizer.Pick(randomFoes, group => group.randomWeight);

    /// <summary>One item for each distinct character and level that the stage may field.</summary>
    public override List<PlayerItem> GetCharacters()
    {
        OrderedDictionary<string, PlayerItem> distinct = [];
        var fixedFoes = waves.Where(wave => !wave.useRandomFoes).SelectMany(wave => wave.foes);
        foreach (var foe in randomFoes.SelectMany(group => group.foes).Concat(fixedFoes))
        {
            if (foe.CreateItem() is not { } item)
                continue;
            item.id = FormattableString.Invariant($"{foe.character!.Id}_{foe.level}");
            distinct[item.id] = item;
        }
        return [.. distinct.Values];
    }
}

public record struct StageWave()
{
    public bool useRandomFoes;

    /// <summary>Entry i stands in slot i. An empty list takes a drawn group.</summary>
    public List<StageFoe> foes = [];
}

public record struct StageFoe
{
    public CharacterItem? character;
    public int level;
    public bool isBoss;

    public readonly PlayerItem? CreateItem() => character is null ? null : PlayerItem.CreateActorItemWithLevel(character, level);
}

public record struct StageRandomFoe()
{
    public List<StageFoe> foes = [];
    public int randomWeight;
}
