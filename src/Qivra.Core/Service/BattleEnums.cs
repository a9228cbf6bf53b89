namespace Qivra.Core.Service;

// Both are stored in saves and sent to the service as their numbers.

public enum EBattleType : byte
{
    Stage = 0,
    Arena = 1,
    RaidBoss = 2,
    ClanBoss = 3,
}

public enum EBattleResult : byte
{
    None = 0,
    Lose = 1,
    Win = 2,
}
