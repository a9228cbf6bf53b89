/*
 * Mirrors the icon and remaining duration of one buff on each frame, and at once when the buff is
 * set. Without a buff it hides and draws nothing.
 */
using System.Globalization;

namespace Qivra.Game.Battle;

public class UICharacterBuff : UIBase
{
    public Label? textRemainsTurns;
    public Image? imageRemainsTurnsGage;
    public Image? imageIcon;
    public BaseCharacterBuff? buff;

    /// <summary>Shows that buff at once, or hides for none.</summary>
    public void SetBuff(BaseCharacterBuff? shown)
    {
        buff = shown;
        SetVisible(shown is not null);
        OnEachFrame();
    }

    protected override void OnEachFrame()
    {
        if (buff is null)
            return;
        imageIcon?.Sprite = buff.Buff.icon;
        // Two decimals while time remains, so 1.5 shows 1 and a half as hundredths; blank from
        // zero down.
        textRemainsTurns?.Text =
            buff.GetRemainsDuration() is > 0 and var left ? left.ToString("N2", CultureInfo.CurrentCulture) : "";
        imageRemainsTurnsGage?.FillAmount = buff.GetRemainsDurationRate();
    }
}
