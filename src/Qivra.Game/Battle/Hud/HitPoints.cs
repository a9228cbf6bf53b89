using System.Globalization;

namespace Qivra.Game.Battle;

/// <summary>The three ways in which hit points are shown, for a fighter and for an event's boss alike.</summary>
public static class HitPoints
{
    public static void Draw(double hp, double maxHp, Label? textHpPerMaxHp, Label? textHpPercent, Image? imageHpGage)
    {
        hp = Math.Max(hp, 0);
        double share = maxHp > 0 ? hp / maxHp : 0;
        textHpPerMaxHp?.Text = string.Create(CultureInfo.CurrentCulture, $"{hp:N0}/{maxHp:N0}");
        textHpPercent?.Text = string.Create(CultureInfo.CurrentCulture, $"{share * 100:N2}%");
        imageHpGage?.FillAmount = (float)share;
    }
}
