namespace Qivra.Engine.Graphics;

/// <summary>Something that cameras see, when their mask holds its object's layer.</summary>
public abstract class Renderer : Component
{
    static Renderer() => GameLoop.Resetting += Live.Clear;

    internal static List<Renderer> Live { get; } = [];

    internal abstract void AddTo(DrawList list);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
