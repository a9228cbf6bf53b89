using System.Globalization;

namespace Qivra.Game.Screens;

/// <summary>A level with its exp, before and after a gain. Its owner writes the figures and the gauge follows.</summary>
public class UILevel : Component, ILevel
{
    public int level;
    public int maxLevel;

    /// <summary>Collected in the current level, the gain included.</summary>
    public int currentExp;
    public int increasingExp;
    public int requiredExp;

    public Label? textLevel;
    public bool showMaxLevelInTextLevel;
    public Label? textCollectExp, textNextExp, textCollectPerNextExp, textRequireExp;
    public Label? textExpPercent;
    public Image? imageExpGage;
    public Label? textIncreasingExp;
    public Label? textIncreasedExpPercent;
    public Image? imageIncreasedExpGage;
    public bool useFormatForInfo;

    public int Level => level;
    public int MaxLevel => maxLevel;
    public int CurrentExp => currentExp;
    public int RequiredExp => requiredExp;
    public int IncreasingExp => increasingExp;

    private bool IsAtMax => level == maxLevel;

    public void SetLevel(ILevel owner) =>
        (level, maxLevel, currentExp, requiredExp) = (owner.Level, owner.MaxLevel, owner.CurrentExp, owner.RequiredExp);

    // Late, so that what an owner wrote in this frame is drawn in this frame.
    protected override void OnLateFrame()
    {
        // A gain that crossed a level is more than this level holds, and then nothing was here before it.
        int collected = Math.Max(0, currentExp - increasingExp);
        textLevel?.Text = Info(GameText.TITLE_LEVEL, level) + (showMaxLevelInTextLevel ? "/" + maxLevel.Grouped() : "");
        textCollectExp?.Text = ExpInfo(GameText.TITLE_COLLECT_EXP, collected);
        textNextExp?.Text = ExpInfo(GameText.TITLE_NEXT_EXP, requiredExp);
        textRequireExp?.Text = ExpInfo(GameText.TITLE_REQUIRE_EXP, this.RequireExp());
        textCollectPerNextExp?.Text = IsAtMax
            ? LanguageManager.GetText(GameText.TITLE_EXP_MAX, "")
            : $"{collected.Grouped()}/{requiredExp.Grouped()}";
        textIncreasingExp?.Text = "+" + increasingExp.Grouped();
        DrawFill(collected, textExpPercent, imageExpGage);
        DrawFill(currentExp, textIncreasedExpPercent, imageIncreasedExpGage);
    }

    private void DrawFill(int exp, Label? textPercent, Image? imageGage)
    {
        float share = requiredExp > 0 ? exp / (float)requiredExp : 0;
        float fill = IsAtMax ? 1 : share;
        textPercent?.Text = (fill * 100).ToString("N2", CultureInfo.CurrentCulture) + "%";
        imageGage?.FillAmount = fill;
    }

    private string ExpInfo(string key, int exp) => IsAtMax ? "0" : Info(key, exp);

    private string Info(string key, int value) =>
        useFormatForInfo ? LanguageManager.FormatInfo(key, value, false) : value.Grouped();
}
