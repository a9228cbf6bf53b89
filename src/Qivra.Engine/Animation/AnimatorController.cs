namespace Qivra.Engine.Animation;

/// <summary>States and the transitions between them. The first state is where an animator starts.</summary>
public class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];

    public AnimatorController()
    {
    }

    protected AnimatorController(AnimatorController? original)
    {
        states.AddRange(original?.states ?? []);
        transitions.AddRange(original?.transitions ?? []);
    }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>In order of priority: an animator takes the first whose condition holds.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorController State(string name, AnimationClip clip)
    {
        states.Add(new AnimatorState(name, clip));
        return this;
    }

    public AnimatorController Transition(string from, string to, Func<Animator, bool> when, float fade = 0.12f)
    {
        transitions.Add(new AnimatorTransition(Named(from), Named(to), when, fade));
        return this;
    }

    /// <summary>A transition that leaves every state but <paramref name="to"/> itself.</summary>
    public AnimatorController FromAnyState(string to, Func<Animator, bool> when, float fade = 0.12f)
    {
        transitions.Add(new AnimatorTransition(null, Named(to), when, fade));
        return this;
    }

    internal virtual AnimationClip ClipOf(AnimatorState state) => state.Clip;

    /// <summary>How often the state's clip has been replaced.</summary>
    internal virtual int RevisionOf(AnimatorState state) => 0;

    private AnimatorState Named(string name) =>
        states.Find(state => state.Name == name) ?? throw new ArgumentException($"There is no state \"{name}\".", nameof(name));
}

public sealed record AnimatorState(string Name, AnimationClip Clip);

public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, Func<Animator, bool> When, float Fade);
