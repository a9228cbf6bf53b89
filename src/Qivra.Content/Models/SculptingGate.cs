namespace Qivra.Content.Models;

/// <summary>
/// Where a test can hold the sculpting that is done ahead, to make a screen meet it at a chosen moment. Each method runs on
/// the thread that its summary names, and what it waits for holds that thread there.
/// </summary>
public class SculptingGate
{
    /// <summary>On the thread that sculpts ahead, before it takes up the next model.</summary>
    public virtual void Before(AssetKind kind, string name) { }

    /// <summary>On the thread that sculpts ahead, once it has begun a model: any other thread that asks for it waits.</summary>
    public virtual void Begun() { }

    /// <summary>On any thread that asks for a model that another is making, just before it waits for it.</summary>
    public virtual void Waiting() { }
}
