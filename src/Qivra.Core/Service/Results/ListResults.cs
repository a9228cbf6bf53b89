/*
 * Gives list-returning operations their result types: each closes BaseListResult over one element
 * type and adds no members, so callers handle errors and lists in one way.
 */
namespace Qivra.Core.Service;

public abstract class BaseListResult<T> : GameServiceResult
{
    /// <summary>
    /// Starts empty, not null, so a result that only sets error can still be looped over. Check
    /// Success to tell a failure from an empty list.
    /// </summary>
    public List<T> list = [];
}

public class AchievementListResult : BaseListResult<PlayerAchievement>;

public class AuthListResult : BaseListResult<PlayerAuth>;

public class ItemListResult : BaseListResult<PlayerItem>;

public class CurrencyListResult : BaseListResult<PlayerCurrency>;

public class StaminaListResult : BaseListResult<PlayerStamina>;

public class FormationListResult : BaseListResult<PlayerFormation>;

public class UnlockItemListResult : BaseListResult<PlayerUnlockItem>;

public class ClearStageListResult : BaseListResult<PlayerClearStage>;

/// <summary>
/// Holds plain strings, not records, as do the other Available results.
/// </summary>
public class AvailableLootBoxListResult : BaseListResult<string>;

public class AvailableIapPackageListResult : BaseListResult<string>;

public class AvailableInGamePackageListResult : BaseListResult<string>;

public class AvailableStageListResult : BaseListResult<string>;

public class PlayerListResult : BaseListResult<Player>;

public class RaidEventListResult : BaseListResult<RaidEvent>;

public class ClanEventListResult : BaseListResult<ClanEvent>;

public class MailListResult : BaseListResult<Mail>;

public class ClanListResult : BaseListResult<Clan>;

public class ChatMessageListResult : BaseListResult<ChatMessage>;
