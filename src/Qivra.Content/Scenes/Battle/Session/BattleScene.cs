namespace Qivra.Content.Scenes;

/// <summary>The field of all four kinds of battle, seen from the side: the heroes at the left, the foes at the right.</summary>
public static class BattleScene
{
    public const string Name = "BattleScene";

    private const float NearRowScale = 0.88f;

    // As x and z. On the screen the slots make a chequer, so that nobody stands in front of another's gauge.
    private static readonly Vector2[] HeroSlots =
        [new(-2.35f, 0.1f), new(-4.3f, 3.4f), new(-3.55f, -2.8f), new(-8.3f, 3.4f), new(-6.3f, -2.8f)];

    private static readonly Vector2 HelperSlot = new(-5.8f, 0.1f);

    // The second and third keep clear of the first, which may hold a boss.
    private static readonly Vector2[] FoeSlots =
        [new(2.45f, 0.1f), new(6.9f, 3.4f), new(4.3f, -2.8f), new(7.3f, 0.1f), new(4.4f, 3.4f)];

    public static SceneObject Build()
    {
        var battle = new GamePlayManager
        {
            // Far enough to start outside the widest window.
            spawnOffset = 12,
            formationMoveSpeed = 10,
            doActionMoveSpeed = 14,
            actionDoneMoveSpeed = 18,
            beforeMoveToNextWaveDelay = 1.2f,
            moveToNextWaveDelay = 1.4f,
            winGameDelay = 2.3f,
            loseGameDelay = 1.4f,
        };
        var hud = BattleHud.Build(battle, out var bars);
        return new SceneObject(Name).AddChildren(
            battle.inputCamera = new SceneObject("Camera", new BattleCamera()).Add(new Camera { FieldOfView = 34 }),
            battle.environmentManager = Props.Landscape(battle.formationMoveSpeed),
            battle.playerFormation = Side("Heroes", -Vector3.UnitX, HeroSlots, HelperSlot),
            battle.foeFormation = Side("Foes", Vector3.UnitX, FoeSlots, null),
            TurnRing.Build(),
            new SceneObject("Finale", new Finale(battle)),
            Interface(0, FighterPanels.Layer(battle, bars), CombatTexts.Layer(battle), hud),
            Interface(1, BattleDialogs.Layer(battle), ResultDialogs.Layer(battle)),
            Props.Music("music_battle"),
            new SceneObject("Battle", battle));
    }

    private static GamePlayFormation Side(string name, Vector3 position, Vector2[] slots, Vector2? helperSlot)
    {
        var side = new SceneObject(name).Placed(position);
        return side.Add(new GamePlayFormation
        {
            containers = [.. slots.Select(Slot)],
            helperContainer = helperSlot is { } spot ? Slot(spot) : null,
        });

        Transform Slot(Vector2 place)
        {
            var slot = new SceneObject("Slot");
            slot.SetParent(side);
            slot.Transform.Position = new(place.X, 0, place.Y);
            // So close to the camera, a winged hero would fill half the side.
            slot.Transform.LocalScale = new(place.Y < 0 ? NearRowScale : 1);
            return slot.Transform;
        }
    }
}
