namespace Qivra.Game.Audio;

/// <summary>
/// Sets the volume of everything that is heard from one channel. This is what gives the master channel its effect.
/// </summary>
public class AudioListenerSetter : AudioComponent
{
    protected override void OnEachFrame() => Mixer.ListenerVolume = Level;
}
