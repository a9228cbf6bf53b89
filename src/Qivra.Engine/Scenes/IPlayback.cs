namespace Qivra.Engine.Scenes;

/// <summary>A component that plays something over time, such as a sound or particles.</summary>
public interface IPlayback
{
    /// <summary>Turning it off lets the running cycle finish.</summary>
    bool Loop { get; set; }

    bool PlayOnEnable { get; set; }

    void Play();
}
