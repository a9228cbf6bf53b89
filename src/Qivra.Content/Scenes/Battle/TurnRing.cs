/*
 * Keeps a flat, slowly turning marker under the character whose turn it is. Build pairs a renderer
 * over one shared mesh with the component, which each late frame follows the active character of
 * the current GamePlayManager. The component also remembers that character and the grown size, so
 * that a change of turn starts the ring from nothing.
 */
namespace Qivra.Content.Scenes;

/// <summary>The ring on the ground under whoever acts: gold for a hero, red for a foe.</summary>
public sealed class TurnRing(MeshRenderer ring) : Component
{
    private const float Growing = 14, DegreesASecond = 60;

    private static readonly Mesh Look = Draw();

    private CharacterEntity? shown;
    private float size;

    public static SceneObject Build()
    {
        var ring = new MeshRenderer(Look) { Shading = Shading.Unlit, Fogged = false };
        return new("Turn ring", ring, new TurnRing(ring));
    }

    protected override void OnLateFrame()
    {
        var actor = GamePlayManager.Current?.ActiveCharacter;
        if (actor != shown)
            (shown, size) = (actor, 0);
        ring.Enabled = actor is not null;
        if (actor is null)
            return;

        // The weight exp(-14 × delta) makes the growth independent of the frame rate: at 1/60 s it
        // is about 0.79, so a fifth of the gap to the capsule's radius plus 0.1 closes in that
        // frame.
        size = float.Lerp(actor.CacheCapsuleCollider.Radius + 0.1f, size, MathF.Exp(-Growing * Time.Delta));
        ring.Tint = (actor.IsPlayerCharacter ? Palette.Gold.Lighter(0.25f) : Palette.Red).WithAlpha(0.95f);
        Transform.Position = actor.Transform.Position with { Y = 0.04f };
        Transform.LocalScale = new(size);
        Transform.Rotate(Vector3.UnitY * DegreesASecond * Time.Delta);
    }

    private static Mesh Draw()
    {
        const int Segments = 40;
        var mesh = new MeshBuilder()
            .Add(Shapes.Disc(0.8f, Segments), Color.White.WithAlpha(0.3f))
            .Add(Shapes.Ring(0.76f, 0.8f, Segments), Palette.OnGold.WithAlpha(0.6f))
            .Add(Shapes.Ring(0.8f, 0.96f, Segments), Color.White)
            .Add(Shapes.Ring(0.96f, 1.02f, Segments), Palette.OnGold);
        foreach (var side in (Vector3[])[Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ])
            mesh.Add(Shapes.Disc(0.13f, 4), Color.White, side * 1.15f);
        return mesh.Build();
    }
}
