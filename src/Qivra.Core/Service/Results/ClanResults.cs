namespace Qivra.Core.Service;

public class ClanResult : GameServiceResult
{
    public Clan? clan;
}

/// <summary>A clan operation that cost or paid currency.</summary>
public abstract class BaseClanCurrencyResult : ClanResult
{
    public List<PlayerCurrency> updateCurrencies = [];
}

public class CreateClanResult : BaseClanCurrencyResult;

public class ClanCheckinResult : BaseClanCurrencyResult;

public class ClanDonationResult : BaseClanCurrencyResult;

public class ClanCheckinStatusResult : GameServiceResult
{
    public bool alreadyCheckin;
}

public class ClanDonationStatusResult : GameServiceResult
{
    public int clanDonateCount;
    public int maxClanDonation;
}
