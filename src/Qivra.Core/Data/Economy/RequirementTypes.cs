namespace Qivra.Core.Data;

// Which of the database's two currencies pays for each kind of purchase.

public enum CraftRequirementType : byte
{
    RequireSoftCurrency,
    RequireHardCurrency,
}

public enum CreateClanRequirementType : byte
{
    RequireSoftCurrency,
    RequireHardCurrency,
}

public enum LootBoxRequirementType : byte
{
    RequireSoftCurrency,
    RequireHardCurrency,
}

public enum InGamePackageRequirementType : byte
{
    RequireSoftCurrency,
    RequireHardCurrency,
}
