namespace Qivra.Content.Scenes;

/// <summary>The ring on the ground under whoever acts: gold for a hero, red for a foe.</summary>
public sealed class TurnRing(MeshRenderer ring) : Component
{
    private const float Growing = 14, DegreesASecond = 60;

    private static readonly Mesh Look = Enumerable.Range(0, 4).Aggregate(
        new MeshBuilder().Add(Shapes.Disc(0.8f, 40), Color.White.WithAlpha(0.3f)).Add(Shapes.Ring(0.8f, 0.96f, 40), Color.White)
            .Add(Shapes.Ring(0.96f, 1.02f, 40), Palette.OnGold).Add(Shapes.Ring(0.76f, 0.8f, 40), Palette.OnGold.WithAlpha(0.6f)),
        (mesh, i) => mesh.Add(Shapes.Disc(0.13f, 4), Color.White, Vector3.Transform(Vector3.UnitX * 1.15f, Rotations.Euler(0, 90 * i, 0))))
        .Build();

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

        size = float.Lerp(actor.CacheCapsuleCollider.Radius + 0.1f, size, MathF.Exp(-Growing * Time.Delta));
        ring.Tint = (actor.IsPlayerCharacter ? Palette.Gold.Lighter(0.25f) : Palette.Red).WithAlpha(0.95f);
        Transform.Position = actor.Transform.Position with { Y = 0.04f };
        Transform.LocalScale = new(size);
        Transform.Rotate(Vector3.UnitY * DegreesASecond * Time.Delta);
    }
}
