/*
 * Sends ids that are null, empty, unknown, too long or another player's through the requests that
 * take one, and expects the error that belongs to that kind of id instead of a general failure.
 * The requests are held in a table as functions, so building it calls nothing; the loop then makes
 * them one by one on the same service.
 */
using static Qivra.Core.Service.GameServiceErrorCode;
using static Qivra.Core.Tests.Offline.Account;

namespace Qivra.Core.Tests.Offline;

public abstract partial class RuleTests
{
    [Fact]
    public void Missing_empty_unknown_foreign_and_oversized_ids_are_refused_by_name_and_write_nothing()
    {
        var (knight, sword, bob) = (ann.Item("knight"), ann.Item("sword"), Register(service, "bob"));
        // The foreign id is a real one: bob does own that sword, so only a check of the owner can
        // refuse it to ann.
        string huge = new('F', 2000), foreign = bob.Item("sword").id;
        // The token is valid but the player id is null, which must be answered as a bad login and
        // not fail in the lookup of the player.
        var stranger = new Account(service, new Player { id = null!, loginToken = ann.Token });
        (string Error, Func<GameServiceResult> Request)[] table =
        [
            (INVALID_FORMATION_DATA, () => ann.Select(null!, EFormationType.Stage)),
            (INVALID_PLAYER_ITEM_DATA, () => ann.LevelUp(null!, Offer())),
            (INVALID_PLAYER_ITEM_DATA, () => ann.LevelUp(foreign, Offer())),
            (INVALID_PLAYER_ITEM_DATA, () => ann.Evolve(null!, Offer())),
            (INVALID_PLAYER_ITEM_DATA, () => ann.Evolve(huge, Offer())),
            (INVALID_PLAYER_ITEM_DATA, () => ann.Equip(null!, sword.id)),
            (INVALID_PLAYER_ITEM_DATA, () => ann.Equip(knight.id, null!)),
            (INVALID_PLAYER_ITEM_DATA, () => ann.Equip(knight.id, foreign)),
            (INVALID_PLAYER_ITEM_DATA, () => ann.UnEquip(null!)),
            (INVALID_PLAYER_ITEM_DATA, () => ann.UnEquip("")),
            (INVALID_STAGE_DATA, () => ann.StartStage(null!)),
            (INVALID_PLAYER_DATA, () => ann.StartDuel(null!)),
            (INVALID_BATTLE_SESSION, () => ann.FinishStage(null!)),
            (INVALID_BATTLE_SESSION, () => ann.FinishDuel(huge)),
            (INVALID_LOOT_BOX_DATA, () => ann.OpenBox(0, null!)),
            (INVALID_IN_GAME_PACKAGE_DATA, () => ann.BuyPackage(null!)),
            (INVALID_IAP_PACKAGE_DATA, () => ann.Redeem("receipt", null!)),
            (INVALID_ITEM_CRAFT_FORMULA_DATA, () => ann.Craft(null!, Offer())),
            (INVALID_ACHIEVEMENT_DATA, () => ann.Claim(null!)),
            (INVALID_STAMINA_DATA, () => ann.Refill(null!)),
            (INVALID_STAMINA_DATA, () => ann.RefillInfo(null!)),
            (EMPTY_PROFILE_NAME, () => ann.Rename(null!)),
            (INVALID_LOGIN_TOKEN, () => stranger.Validate()),
            (INVALID_LOGIN_TOKEN, () => stranger.Sell(Offer())),
        ];

        // The sale after the loop expects null because it succeeds without an error and sells
        // nothing. It needs a RepeatingDictionary, as an ordinary Dictionary throws on a null key.
        foreach (var (error, request) in table)
            AssertRefused(error, request);
        // A stack that no one has, or that the offer cannot name, is passed over like any other that can't be sold.
        AssertRefused(null!, () => ann.Sell(new RepeatingDictionary((null!, 1), ("", 1), (huge, 1), (foreign, 1))));
    }
}
