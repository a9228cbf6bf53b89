using System.Runtime.InteropServices;

namespace Qivra.Core.Players;

/// <summary>Sorts lists of stacks: those in a team or worn first, then the higher value. Equal stacks keep their order.</summary>
public static class PlayerItemSort
{
    public static void SortLevel(this List<PlayerItem> list) => SortBy(list, item => item.Level);

    public static void SortSellPrice(this List<PlayerItem> list) => SortBy(list, item => item.SellPrice);

    public static void SortRewardExp(this List<PlayerItem> list) => SortBy(list, item => item.RewardExp);

    public static void SortHp(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.hp);

    public static void SortPAtk(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.pAtk);

    public static void SortPDef(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.pDef);

    public static void SortMAtk(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.mAtk);

    public static void SortMDef(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.mDef);

    public static void SortSpd(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.spd);

    public static void SortEva(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.eva);

    public static void SortAcc(this List<PlayerItem> list) => SortBy(list, item => item.Attributes.acc);

    // Ordering by keys works each stack's value out once, where a comparison would do so every time.
    private static void SortBy(List<PlayerItem> list, Func<PlayerItem, double> valueOf) =>
        list.OrderByDescending(item => item is null ? (2, 0) : (item.IsInUse ? 1 : 0, valueOf(item))).ToList()
            .CopyTo(CollectionsMarshal.AsSpan(list));
}
