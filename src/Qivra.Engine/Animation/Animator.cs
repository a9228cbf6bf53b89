namespace Qivra.Engine.Animation;

/// <summary>Runs a controller on its object: follows the parameters from state to state and cross-fades the clips.</summary>
public sealed class Animator : Component
{
    private const float RestartFade = 0.08f;

    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];
    private AnimatorState? state;
    private Pose? pose;
    private int revision;
    private float secondsInState;
    private float fade;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            state = null;
        }
    }

    /// <summary>Keeps playing while game time is stopped or sped up, as an interface should.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The fraction at which looping clips start, so that a crowd does not breathe in step.</summary>
    public float LoopOffset { get; set; }

    public string? StateName => state?.Name;

    public AnimationClip? Clip => state is null ? null : Controller?.ClipOf(state);

    /// <summary>Whether the state's clip has played through once.</summary>
    public bool IsFinished => secondsInState >= Clip?.Length;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>For a transition's condition: whether the trigger was set. Asking uses it up.</summary>
    public bool TakeTrigger(string name) => triggers.Remove(name);

    /// <summary>Moves on by so many seconds and poses the object; the engine does this once a frame.</summary>
    public void Advance(float seconds)
    {
        if (Controller is not { States: [var first, ..] } controller)
            return;

        pose ??= new Pose(SceneObject);
        if (state is null)
            Enter(first, 0);

        if (NextTransition(controller) is { } transition)
            Enter(transition.To, transition.Fade);
        else if (revision != controller.RevisionOf(state!))
            Enter(state!, RestartFade);

        secondsInState += seconds;
        var clip = controller.ClipOf(state!);
        var weight = secondsInState >= fade ? 1 : Ease.InOut.Apply(secondsInState / fade);
        pose.Show(clip, clip.Normalize(secondsInState) + (clip.IsLooping ? LoopOffset : 0), weight);
    }

    protected override void OnEnabled() => state = null;

    protected override void OnLateFrame() => Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    private AnimatorTransition? NextTransition(AnimatorController controller)
    {
        for (var i = 0; i < controller.Transitions.Count; i++)
        {
            var transition = controller.Transitions[i];
            var leavesHere = transition.From is null ? transition.To != state : transition.From == state;
            if (leavesHere && transition.When(this))
                return transition;
        }
        return null;
    }

    private void Enter(AnimatorState next, float fadeSeconds)
    {
        pose!.Hold();
        state = next;
        fade = fadeSeconds;
        secondsInState = 0;
        revision = Controller!.RevisionOf(next);
    }
}
