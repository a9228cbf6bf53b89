namespace Qivra.Desktop.Rendering;

public enum EdgeSmoothing
{
    None,

    /// <summary>One pass over the finished picture that blurs along its edges.</summary>
    Filter,

    /// <summary>Four samples a pixel.</summary>
    Multisample,
}
