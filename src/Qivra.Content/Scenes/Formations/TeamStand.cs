/*
 * Places a slot's 3D hero so that it seems to stand inside a piece of the 2D layout. For makes an
 * empty room in the card and a stand that the card fills with its hero; View makes the single
 * orthographic camera for the hall. The two meet through the UIFormation above the stand, and each
 * late frame the stand turns the room's place on screen into metres before that camera.
 */
using Qivra.Engine.Physics;

namespace Qivra.Content.Scenes;

/// <summary>The 3D place of a slot's hero. It keeps to its pedestal, so that one camera draws the whole team.</summary>
internal sealed class TeamStand : Component
{
    private const int Layer = 21;
    private const float UnitsAMetre = 100, Distance = 20, Pitch = 10;
    private const float RoomHigh = 2.2f, RoomWide = 1.35f, TallestHero = 2;
    private const float LandingSeconds = 0.18f, LandingHeight = 0.5f;

    private readonly WidgetRect room;
    private CameraView? view;
    private string? heroId;
    private float shrink = 1;
    private float fall;

    private TeamStand(WidgetRect room) => this.room = room;

    /// <summary>Shows the heroes of all the stands that lie beside it.</summary>
    public static SceneObject View()
    {
        var camera = new Camera
        {
            Orthographic = true,
            ClearMode = CameraClear.Transparent,
            LayerMask = 1 << Layer,
            Atmosphere = new(),
        };
        return Stack(new SceneObject("Camera", camera).Placed(Vector3.Zero, pitch: Pitch))
            .With(new CameraView { Camera = camera });
    }

    /// <summary>The room that the card's hero fills, standing on its lower edge.</summary>
    public static SceneObject For(UIItem card)
    {
        var room = Stack();
        var stand = new SceneObject("Stand").Placed(Vector3.Zero, yaw: 190).Add(new TeamStand(room.GetRect()));
        card.characterModelContainer = stand.Transform;
        card.characterModelLayer = Layer;
        card.onInstantiateCharacter = hero => stand.Welcome(hero, card.data!);
        card.eventUpdate.Wire(_ => stand.heroId = card.data?.id ?? "");
        return room.AddChildren(stand);
    }

    protected override void OnLateFrame()
    {
        view ??= SceneObject.GetInParent<UIFormation>()?.SceneObject.GetInChildren<CameraView>();
        if (view?.Camera is not { } camera)
            return;

        var bounds = room.ScreenBounds;
        // The room's lower middle as an offset from the view's centre. In a view of 1000 by 400,
        // the point (700, 80) becomes (200, -120), or 2 and -1.2 metres.
        var feet = (view.Rect.ScreenToLocal(new(bounds.Center.X, bounds.Min.Y)) - view.Rect.Size / 2) / UnitsAMetre;
        // The tighter side decides, so that the hero fits both ways: a room 110 high and 135 wide
        // allows 0.5 and 1, and the hero gets 0.5.
        float size = Math.Min(room.Size.Y / RoomHigh, room.Size.X / RoomWide) / UnitsAMetre;
        // Runs from 1 to 0 in 0.18 seconds. Its square gives the height, 0.5 metres at first and
        // 0.125 at half time, so the hero slows towards the ground. Below 0 the square would lift
        // it again.
        fall = Math.Max(0, fall - Time.Delta / LandingSeconds);
        camera.OrthographicSize = view.Rect.Size.Y / 2 / UnitsAMetre;
        Transform.Position =
            Vector3.Transform(new(feet.X, feet.Y + fall * fall * LandingHeight, Distance), camera.Transform.Rotation);
        Transform.LocalScale = new(size * shrink);
    }

    private void Welcome(BaseCharacterEntity hero, PlayerItem item)
    {
        hero.Item = item;
        // The stand sets the position each frame, and physics would pull against it.
        hero.SceneObject.Require<Rigidbody>().Enabled = false;
        // The height of uiContainer stands for the hero's height: 2.5 gives 0.8, while 2 or less,
        // or no container, leaves the size as it is.
        shrink = Math.Min(1, TallestHero / Math.Max(1, hero.uiContainer?.LocalPosition.Y ?? 1));
        // A change of hero lands with a small drop; the first one, with heroId still null, does
        // not. This needs the old id, so it must run before eventUpdate stores the new one.
        if (heroId is not null && heroId != item.id)
            fall = 1;
    }
}
