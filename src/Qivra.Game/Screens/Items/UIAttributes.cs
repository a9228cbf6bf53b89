/*
 * Draws a set of attributes by walking a table of label and container pairs beside
 * ShownAttribute.All. UpdateData, Clear and direct callers all end in SetupInfo, which redraws
 * each row that has a label. A new attribute needs a label, a container, a row in SetupInfo and an
 * entry in ShownAttribute.All at the same position.
 */
namespace Qivra.Game.Screens;

/// <summary>Attribute values, each in an optional row that may hide itself when the value is 0.</summary>
public class UIAttributes : UIDataItem<CalculatedAttributes>
{
    public bool useFormatForInfo;
    public bool hideInfoIfEmpty;

    public Label? textHp, textPAtk, textPDef, textMAtk, textMDef, textSpd, textEva, textAcc;
    public Label? textHpRate, textPAtkRate, textPDefRate, textMAtkRate, textMDefRate, textSpdRate, textEvaRate, textAccRate;
    public Label? textCritChance, textCritDamageRate, textBlockChance, textBlockDamageRate, textResistanceChance;

    /// <summary>The drains: an item may give them, so a card that lists what an item gives needs them too.</summary>
    public Label? textBloodStealRateByPAtk, textBloodStealRateByMAtk;

    public SceneObject? containerHp, containerPAtk, containerPDef, containerMAtk, containerMDef;
    public SceneObject? containerSpd, containerEva, containerAcc;
    public SceneObject? containerHpRate, containerPAtkRate, containerPDefRate, containerMAtkRate, containerMDefRate;
    public SceneObject? containerSpdRate, containerEvaRate, containerAccRate;
    public SceneObject? containerCritChance, containerCritDamageRate, containerBlockChance, containerBlockDamageRate;
    public SceneObject? containerResistance;
    public SceneObject? containerBloodStealRateByPAtk, containerBloodStealRateByMAtk;

    public override void UpdateData() => SetupInfo(data);

    public override void Clear() => SetupInfo(default);

    /// <summary>
    /// A set of zeros is still something to draw, so it does not count as empty.
    /// </summary>
    public override bool IsEmpty() => false;

    public void SetupInfo(CalculatedAttributes data)
    {
        // Row i is formatted by ShownAttribute.All[i], so the order must match exactly: row 0 is
        // hp, row 8 is hpRate, row 16 is critChance and row 22 the last blood steal rate. Swapping
        // two rows compiles but puts values under the wrong titles, and more rows than entries
        // would throw.
        ReadOnlySpan<(Label? Text, SceneObject? Container)> rows =
        [
            (textHp, containerHp), (textPAtk, containerPAtk), (textPDef, containerPDef), (textMAtk, containerMAtk),
            (textMDef, containerMDef), (textSpd, containerSpd), (textEva, containerEva), (textAcc, containerAcc),
            (textHpRate, containerHpRate), (textPAtkRate, containerPAtkRate), (textPDefRate, containerPDefRate),
            (textMAtkRate, containerMAtkRate), (textMDefRate, containerMDefRate), (textSpdRate, containerSpdRate),
            (textEvaRate, containerEvaRate), (textAccRate, containerAccRate),
            (textCritChance, containerCritChance), (textCritDamageRate, containerCritDamageRate),
            (textBlockChance, containerBlockChance), (textBlockDamageRate, containerBlockDamageRate),
            (textResistanceChance, containerResistance),
            (textBloodStealRateByPAtk, containerBloodStealRateByPAtk),
            (textBloodStealRateByMAtk, containerBloodStealRateByMAtk),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            // Without a label the whole row is skipped, so its container is left as it was too.
            if (rows[i] is not ({ } text, var container))
                continue;
            var attribute = ShownAttribute.All[i];
            text.Text = attribute.Format(data, titled: useFormatForInfo);
            // The raw value is tested, not its text, so a negative or very small value keeps its
            // row. With the flag off, containers are not touched.
            if (hideInfoIfEmpty)
                container?.SetActive(attribute.Read(data) != 0);
        }
    }
}
