using System.Globalization;
using System.Text.RegularExpressions;

namespace Qivra.Game.Tests.Shops;

/// <summary>That what the boxes hand out matches the odds that the summon screen and the descriptions state.</summary>
public sealed partial class OddsTests
{
    private const int Draws = 15_000;

    // A fair draw fails this bound about once in a hundred thousand runs; with this many draws, one that gives a tier
    // three points too many or too few fails it nearly always.
    private const double Deviations = 4.42;

    public static TheoryData<string> Boxes => [.. GameContent.Current.Database.lootBoxes.Select(box => box.Id)];

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Each_tier_and_each_prize_comes_up_as_often_as_its_weight_says(string boxId)
    {
        using var game = new GameHost().EnterLobby();
        var box = Database.LootBoxes[boxId];
        var prizes = box.lootboxRewards.Where(reward => reward.randomWeight > 0).ToList();
        double total = prizes.Sum(reward => (double)reward.randomWeight);
        var shareOfItem = prizes.GroupBy(reward => reward.Id)
            .ToDictionary(group => group.Key, group => group.Sum(reward => reward.randomWeight) / total);
        var shareOfTier = prizes.GroupBy(reward => TierOf(reward).Id)
            .ToDictionary(group => group.Key, group => group.Sum(reward => reward.randomWeight) / total);

        var drawn = Open(game, box);

        Assert.Equal(Draws, drawn.Count);
        Assert.Empty(drawn.Except(shareOfItem.Keys));
        var tiersDrawn = drawn.Select(id => TierOf(prizes.First(reward => reward.Id == id)).Id).ToList();
        Assert.True(Fits(tiersDrawn, shareOfTier), Describe(tiersDrawn, shareOfTier));
        Assert.True(Fits(drawn, shareOfItem), Describe(drawn, shareOfItem));

        // The bound can fail: the same draws do not fit odds with three points moved between the two likeliest tiers.
        var (first, second) = (shareOfTier.OrderByDescending(tier => tier.Value).First().Key,
            shareOfTier.OrderByDescending(tier => tier.Value).ElementAtOrDefault(1).Key);
        var skewed = shareOfTier.ToDictionary(tier => tier.Key,
            tier => tier.Value + (tier.Key == first ? -0.03 : tier.Key == second ? 0.03 : 0));
        Assert.False(shareOfTier.Count > 1 && Fits(tiersDrawn, skewed), Describe(tiersDrawn, skewed));
    }

    [Theory]
    [InlineData("ENG"), InlineData("JPN")]
    public void A_description_that_states_odds_states_those_of_the_weights(string language)
    {
        using var host = new TestHost();
        World.Add(new SceneObject("Languages", new LanguageManager { languageList = GameContent.Current.Languages }));
        LanguageManager.ChangeLanguage(language);
        List<string> wrong = [];
        int stated = 0;
        foreach (var box in Database.lootBoxes)
        {
            var prizes = box.lootboxRewards.Where(reward => reward.randomWeight > 0).ToList();
            double total = prizes.Sum(reward => (double)reward.randomWeight);
            foreach (var tier in prizes.GroupBy(TierOf))
            {
                string percent = (tier.Sum(reward => reward.randomWeight) / total * 100).ToString("0.##", CultureInfo.InvariantCulture);
                var said = StatedPercent(tier.Key).Matches(box.Description).Where(match => match.Groups[1].Value == tier.Key.Title);
                foreach (var match in said)
                {
                    stated++;
                    if (match.Groups[2].Value != percent)
                        wrong.Add($"{box.Id}: {match.Value}, but the weights give {percent}%");
                }
            }
        }

        Assert.Empty(wrong);
        Assert.True(stated >= 6, $"only {stated} stated odds found");
    }

    private static GameDatabase Database => GameContent.Current.Database;

    private static ItemTier TierOf(LootBoxReward reward) => reward.rewardItem!.item!.itemTier!;

    // In packs of a thousand, which the box is lent for the test, so that the draws take seconds and not minutes.
    private static List<string> Open(GameHost game, LootBox box)
    {
        const int PackSize = 1000;
        bool isHard = box.requirementType == LootBoxRequirementType.RequireHardCurrency;
        game.GrantCurrency(isHard ? Database.hardCurrency.Id : Database.softCurrency.Id, Draws / PackSize);
        box.lootboxPacks.Add(new LootBoxPack { openAmount = PackSize, price = 1 });
        try
        {
            List<string> drawn = [];
            while (drawn.Count < Draws)
            {
                ItemResult? result = null;
                game.Offline.DoOpenLootBox(game.Me.id, game.Me.loginToken, box.Id, box.lootboxPacks.Count - 1,
                    answer => result = answer);
                Assert.True(result is { Success: true }, result?.error);
                drawn.AddRange(result!.rewardItems.Select(item => item.dataId));
            }
            return drawn;
        }
        finally
        {
            box.lootboxPacks.RemoveAt(box.lootboxPacks.Count - 1);
        }
    }

    // A bound on each share: the count lies within so many standard deviations of what the weight expects,
    // with the same bound on the whole as a chi-square, so that many small misses together also fail.
    private static bool Fits<T>(List<T> drawn, Dictionary<T, double> shares) where T : notnull
    {
        int n = drawn.Count;
        var counts = shares.Keys.ToDictionary(key => key, key => drawn.Count(value => value.Equals(key)));
        bool eachFits = shares.All(share =>
            Math.Abs(counts[share.Key] - n * share.Value) <= Deviations * Math.Sqrt(n * share.Value * (1 - share.Value)));
        double chiSquare = shares.Sum(share => Math.Pow(counts[share.Key] - n * share.Value, 2) / (n * share.Value));
        return eachFits && chiSquare <= ChiSquareBound(shares.Count - 1);
    }

    // The chi-square value that a fair draw passes as often as a normal value stays under the deviations.
    private static double ChiSquareBound(int freedom)
    {
        double spread = 2.0 / (9 * Math.Max(freedom, 1));
        return Math.Max(freedom, 1) * Math.Pow(1 - spread + Deviations * Math.Sqrt(spread), 3);
    }

    private static string Describe<T>(List<T> drawn, Dictionary<T, double> shares) where T : notnull =>
        string.Join(", ", shares.Select(share =>
            $"{share.Key}: {drawn.Count(value => value.Equals(share.Key))} of {drawn.Count}, expected {share.Value * drawn.Count:0}"));

    private static Regex StatedPercent(ItemTier tier) => new($"({Regex.Escape(tier.Title)})\\s?(\\d+(?:\\.\\d+)?)%");
}
