/*
 * Gives raid and clan bosses an environment and a single character with its level, from which
 * GetCharacter creates an actor item at every call.
 */
namespace Qivra.Core.Data;

public class RaidBossStage : BaseRaidBossStage
{
    public EnvironmentData? environment;
    public CharacterItem? character;
    public int level;

    public override PlayerItem GetCharacter() => PlayerItem.CreateActorItemWithLevel(character, level);
}

public class ClanBossStage : BaseClanBossStage
{
    public EnvironmentData? environment;
    public CharacterItem? character;
    public int level;

    public override PlayerItem GetCharacter() => PlayerItem.CreateActorItemWithLevel(character, level);
}
