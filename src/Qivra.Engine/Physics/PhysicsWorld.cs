/*
 * Each fixed step first moves the bodies, then reports overlaps with triggers at their new places.
 * Bodies with an active solid collider go through the ContactSolver, along with the solid
 * colliders that have no body; the rest fly freely. Components enter and leave Colliders and
 * Bodies as they are enabled and disabled, while Solids and Candidates are scratch lists, emptied
 * after use.
 */
namespace Qivra.Engine.Physics;

/// <summary>The live bodies and colliders: their fixed step, and the questions that can be asked of them.</summary>
public static partial class PhysicsWorld
{
    private static readonly List<Collider> Solids = [];
    private static readonly List<(Collider Collider, Bounds Bounds)> Candidates = [];
    private static ContactSolver? solver;

    static PhysicsWorld() => GameLoop.Resetting += DropSolver;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static List<Collider> Colliders { get; } = [];
    internal static List<Rigidbody> Bodies { get; } = [];

    internal static void Step()
    {
        if (Bodies.Count == 0)
        {
            // Trigger events need a body too, so nothing is left to do. The next solid body gets a
            // new solver.
            DropSolver();
            return;
        }

        MoveBodies();
        if (Colliders.Exists(collider => collider.IsTrigger))
            ReportTriggers();
    }

    // Fighters and projectiles pass through everything, so a battle never pays for the solver.
    private static void MoveBodies()
    {
        bool anySolidBody = false;
        foreach (var body in Bodies)
        {
            if (body.SceneObject.Get<Collider>() is { IsActiveAndEnabled: true, IsTrigger: false })
                anySolidBody = true;
            else
                body.FlyFreely();
        }

        if (!anySolidBody)
            return;
        Solids.AddRange(Colliders.Where(collider => !collider.IsTrigger));
        (solver ??= new()).Step(Solids);
        Solids.Clear();
    }

    private static void ReportTriggers()
    {
        // A handler may enable or disable colliders, which changes Colliders, so the pairs are
        // taken from a copy.
        foreach (var collider in Colliders)
            Candidates.Add((collider, collider.Bounds));
        for (int i = 0; i < Candidates.Count; i++)
        {
            for (int j = i + 1; j < Candidates.Count; j++)
            {
                var (first, second) = (Candidates[i].Collider, Candidates[j].Collider);
                // The cheap tests come first, so that the exact overlap is worked out only for
                // pairs whose boxes meet.
                if ((first.IsTrigger || second.IsTrigger) && Candidates[i].Bounds.Intersects(Candidates[j].Bounds)
                    && (first.Body ?? second.Body) is not null && first.Volume.Overlaps(second.Volume))
                {
                    // Touch checks again that both are active, since an earlier handler may have
                    // disabled one of them.
                    first.Touch(second);
                    second.Touch(first);
                }
            }
        }
        Candidates.Clear();
    }

    private static void DropSolver()
    {
        solver?.Dispose();
        solver = null;
    }
}
