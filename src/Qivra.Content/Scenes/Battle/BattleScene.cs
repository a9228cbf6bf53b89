namespace Qivra.Content.Scenes;

/// <summary>The field of all four kinds of battle, seen from the side: the heroes at the left, the foes at the right.</summary>
public static class BattleScene
{
    public const string Name = "BattleScene";

    // As x and z on the foes' side. On the screen they make a chequer, so that nobody stands in front of another's gauge.
    private static readonly Vector2[] Slots = [new(2.15f, 0.2f), new(3.8f, 3.5f), new(3.35f, -2.3f), new(7.5f, 3.5f), new(5.85f, -2.3f)];
    private static readonly Vector2 HelperSlot = new(5.15f, 0.2f);

    public static SceneObject Build()
    {
        var battle = new GamePlayManager
        {
            // Far enough to start outside the widest window.
            spawnOffset = 11,
            formationMoveSpeed = 9,
            doActionMoveSpeed = 13,
            actionDoneMoveSpeed = 16,
            beforeMoveToNextWaveDelay = 1.2f,
            moveToNextWaveDelay = 1.4f,
            winGameDelay = 1.4f,
            loseGameDelay = 1.4f,
        };
        return new SceneObject(Name).AddChildren(
            battle.inputCamera = new SceneObject("Camera", new BattleCamera()).Add(new Camera { FieldOfView = 34 }),
            battle.environmentManager = Props.Landscape(battle.formationMoveSpeed),
            battle.playerFormation = Side("Heroes", -1, hasHelper: true),
            battle.foeFormation = Side("Foes", 1, hasHelper: false),
            TurnRing.Build(),
            Interface(0, FighterPanels.Layer(battle), CombatTexts.Layer(battle), BattleHud.Build(battle)),
            Interface(1, BattleDialogs.Layer(battle), ResultDialogs.Layer(battle)),
            Props.Music("music_battle"),
            new SceneObject("Battle", battle));
    }

    private static GamePlayFormation Side(string name, float sign, bool hasHelper)
    {
        var side = new SceneObject(name) { Transform = { LocalPosition = Vector3.UnitX * sign } };
        return side.Add(new GamePlayFormation
        {
            containers = [.. Slots.Select(Slot)],
            helperContainer = hasHelper ? Slot(HelperSlot) : null,
        });

        Transform Slot(Vector2 place)
        {
            var slot = new SceneObject("Slot");
            slot.SetParent(side);
            slot.Transform.Position = new(place.X * sign, 0, place.Y);
            return slot.Transform;
        }
    }
}
