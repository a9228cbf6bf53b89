/*
 * Builds the bar along the bottom edge, from which the player picks an action. Build makes one
 * attack and three skill entries and gives the same array to the row on screen and to the
 * UICharacterActionManager, so both hold them in the same order. Attack and Skill differ in
 * content but share Slot, which adds the frame and the highlight of the chosen one.
 */
namespace Qivra.Content.Scenes;

/// <summary>The player's command: the chosen action explained at the left, the attack and the skills at the right.</summary>
public static class ActionBar
{
    private const int SkillSlots = 3;
    private const float SlotSize = 84, ExplanationWidth = 780;

    public static UICharacterActionManager Build()
    {
        // Index 0 is the attack and 1 to 3 are the skills. Skill() runs once for each slot, so no
        // two entries share a widget.
        UICharacterAction[] actions = [Attack(), .. Enumerable.Range(0, SkillSlots).Select(_ => Skill())];
        return Row(Gap.Medium, Explanation(), Spacer(), Row([.. actions.Select(action => action.SceneObject)])).Aligned(Align.End)
            .At(Anchors.BottomEdge).SlidesIn(-Vector2.UnitY).Named("Action bar")
            .Add(new UICharacterActionManager { uiActions = actions });
    }

    private static SceneObject Explanation()
    {
        // Its fields are filled in while the widgets below are created, and the component itself
        // is attached last, to the finished panel.
        var chosen = new UIChosenAction();
        var heading = Row(Gap.None,
            chosen.textTitle = Value(TextStyle.Section).Grow(),
            chosen.textPrompt = Value(TextStyle.Caption.In(Palette.Blue)),
            chosen.textObstacle = Value(TextStyle.Caption.In(Palette.Red)));
        var words = Column(Gap.None, heading, chosen.textDescription = Value(TextStyle.Note.In(Palette.Text)).Lines(2));
        // The panel is as tall as a slot, so the two ends of the bar line up, and the icon is
        // smaller by Gap.Medium to leave room for the padding.
        return Row(chosen.imageCharacter = Icon(SlotSize - Gap.Medium), words.Justified(Justify.Center).Grow())
            .Padding(Inset.IconAndText).Size(ExplanationWidth, SlotSize).On(Surface.Glass).With(chosen);
    }

    private static UICharacterActionAttack Attack() =>
        Slot(Picture("skills/attack", ImageFit.Contain)).Named("Attack").Add(new UICharacterActionAttack());

    private static UICharacterActionSkill Skill()
    {
        var entry = new UICharacterActionSkill();
        var skill = new UISkill();
        var cooling = Shape(Surface.Scrim with { Radius = Radius.Medium });
        cooling.FillMethod = FillMethod.Vertical;
        var slot = Slot(
            skill.imageIcon = Picture(fit: ImageFit.Contain), entry.imageRemainsTurnsGage = cooling,
            entry.textRemainsTurns = Value(TextStyle.Display.In(Palette.Text)).Centered(),
            entry.passiveObject = Text("TEXT_BATTLE_PASSIVE", TextStyle.SmallOverlay).Centered().At(Anchors.BottomEdge));
        // The UISkill lives on the picture's own object while the entry goes on the slot around
        // it, so the entry reaches it through this field.
        entry.uiSkill = skill.imageIcon.SceneObject.Add(skill);
        return slot.Named("Skill").Add(entry);
    }

    private static SceneObject Slot(params ReadOnlySpan<SceneObject?> content)
    {
        // The same shape goes to Containing, which places it in the slot, and to Toggling, which
        // needs it as the part to switch.
        var chosen = Shape(Surface.Highlight(Palette.Gold, Radius.Large)).Floating(Anchors.Fill).Pulses();
        return Toggling(Stack(content).Containing(chosen).Padding(Gap.Tiny).Size(SlotSize).On(Surface.Glass), chosen);
    }
}
