namespace Qivra.Core.Offline;

/// <summary>Arithmetic for balances, scores and experience: it stops at the ends of the range and never wraps round.</summary>
public static class Amounts
{
    public static int Add(int amount, long change) => int.CreateSaturating(amount + change);

    public static int Multiply(int units, int each) => int.CreateSaturating((long)units * each);
}
