/*
 * Records who has checked in and how often each member has donated, keyed by player and day. Both
 * actions first pass their checks, then raise the experience of the clan object held by Clans and
 * pay out the rewards through the realm. Nothing resets the records at midnight: a new day makes a
 * new key, which has no entry yet.
 */
namespace Qivra.StandIn;

/// <summary>A member's daily check-in and donations.</summary>
internal sealed class ClanDues(Realm realm)
{
    private readonly HashSet<(string PlayerId, long Day)> checkins = [];
    private readonly Dictionary<(string PlayerId, long Day), int> donations = [];

    public ClanCheckinStatusResult CheckinStatus(Player me) => new() { alreadyCheckin = checkins.Contains(Today(me)) };

    public ClanDonationStatusResult DonationStatus(Player me) =>
        new() { clanDonateCount = donations.GetValueOrDefault(Today(me)), maxClanDonation = Realm.Database.maxClanDonation };

    public ClanCheckinResult CheckIn(Player me)
    {
        if (realm.Clans.Of(me.id) is not { } clan)
            return new() { error = NOT_JOINED_CLAN };
        // Add both tests and records the day, so it must follow the clan check; otherwise a
        // refused player would use up the day's check-in.
        if (!checkins.Add(Today(me)))
            return new() { error = NOT_HAVE_PERMISSION };

        clan.exp += Realm.Database.clanCheckinRewardClanExp;
        var rewarded = realm.Give(me, Realm.Database.clanCheckinRewardCurrencies);
        return new() { clan = realm.Clans.WithOwner(clan), updateCurrencies = rewarded };
    }

    public ClanDonationResult Donate(Player me, string clanDonationDataId)
    {
        int given = donations.GetValueOrDefault(Today(me));
        if (realm.Clans.Of(me.id) is not { } clan)
            return new() { error = NOT_JOINED_CLAN };
        if (!Realm.Database.ClanDonations.TryGetValue(clanDonationDataId, out var donation))
            return new() { error = INVALID_CLAN_DONATION_DATA };
        // With a maximum of 3, counts 0, 1 and 2 pass and the fourth donation is refused.
        if (given >= Realm.Database.maxClanDonation)
            return new() { error = NOT_HAVE_PERMISSION };
        // Charging comes last among the checks because it takes the money; no refusal may follow
        // it.
        if (realm.Charge(me, donation.requireCurrencyId, donation.requireCurrencyAmount) is not { } balance)
            return new() { error = NOT_ENOUGH_CURRENCY };

        donations[Today(me)] = given + 1;
        clan.exp += donation.rewardClanExp;
        var rewarded = realm.Give(me, donation.rewardCurrencies);
        return new() { clan = realm.Clans.WithOwner(clan), updateCurrencies = [balance, .. rewarded] };
    }

    /// <summary>
    /// The limits belong to the player, not the clan, so changing clans on the same day does not
    /// renew them.
    /// </summary>
    private static (string, long) Today(Player me) => (me.id, Realm.Now / TimeSpan.SecondsPerDay);
}
