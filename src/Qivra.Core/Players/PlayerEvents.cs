/*
 * Closes the generic scene event over player record types, giving each a named, non-generic class
 * without members.
 */
namespace Qivra.Core.Players;

public class PlayerEvent : SceneEvent<Player>;

public class PlayerAuthEvent : SceneEvent<PlayerAuth>;

public class PlayerCurrencyEvent : SceneEvent<PlayerCurrency>;

public class PlayerFormationEvent : SceneEvent<PlayerFormation>;

public class PlayerItemEvent : SceneEvent<PlayerItem>;

public class PlayerStaminaEvent : SceneEvent<PlayerStamina>;
