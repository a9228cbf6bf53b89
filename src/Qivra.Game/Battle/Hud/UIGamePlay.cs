/*
 * Adds a wave counter such as 2/3 to the inherited switches, left empty until the first wave is
 * built.
 */
namespace Qivra.Game.Battle;

public class UIGamePlay : UIGamePlayGeneric
{
    public Label? textWave;

    protected override void OnEachFrame()
    {
        base.OnEachFrame();
        textWave?.Text = Manager is GamePlayManager { CurrentWave: > 0 } battle
            ? $"{LanguageManager.GetText("TEXT_WAVE", "Wave")} {battle.CurrentWave}/{battle.MaxWave}"
            : "";
    }
}
