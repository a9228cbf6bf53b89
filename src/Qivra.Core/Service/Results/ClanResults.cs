namespace Qivra.Core.Service;

public class ClanResult : GameServiceResult
{
    public Clan? clan;
}

public class CreateClanResult : GameServiceResult
{
    public Clan? clan;

    /// <summary>The currencies after the founding price.</summary>
    public List<PlayerCurrency> updateCurrencies = [];
}

public class ClanCheckinResult : GameServiceResult
{
    public Clan? clan;

    /// <summary>The currencies that the check-in's reward changed.</summary>
    public List<PlayerCurrency> updateCurrencies = [];
}

public class ClanDonationResult : GameServiceResult
{
    public Clan? clan;

    /// <summary>The currencies after the donation.</summary>
    public List<PlayerCurrency> updateCurrencies = [];
}

public class ClanCheckinStatusResult : GameServiceResult
{
    public bool alreadyCheckin;
}

public class ClanDonationStatusResult : GameServiceResult
{
    public int clanDonateCount;
    public int maxClanDonation;
}
