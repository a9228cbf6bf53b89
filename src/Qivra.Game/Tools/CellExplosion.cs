using System.Collections;

namespace Qivra.Game.Tools;

/// <summary>Blasts the bodies among its children apart and shrinks them to nothing.</summary>
public sealed class CellExplosion : Component
{
    public float minForce;
    public float maxForce;
    public float radious;

    /// <summary>The larger it is, the slower the pieces shrink.</summary>
    public float timer = 2;

    private float size;

    public void Explode()
    {
        foreach (var body in SceneObject.Children.Select(child => child.Get<Rigidbody>()).OfType<Rigidbody>())
        {
            body.AddExplosionForce(Rng.Range(minForce, maxForce), Transform.Position, radious);
            StartRoutine(ChangeSize(body.Transform));
        }
    }

    public IEnumerator ChangeSize(Transform tr)
    {
        while (size > 0 && tr.LocalScale != Vector3.Zero)
        {
            tr.LocalScale = Vector3.Max(Vector3.Zero, tr.LocalScale - new Vector3(size));
            yield return null;
        }
    }

    protected override void OnFirstFrame()
    {
        size = 0.01f / timer;
        Explode();
    }
}
