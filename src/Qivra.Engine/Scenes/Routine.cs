/*
 * Runs an iterator, and those nested in it, as a stack that the scheduler resumes. Advance steps
 * the innermost iterator until it yields something to wait for, and IsDue tells
 * Scheduler.ResumeRoutines, in each of its passes, whether that wait is over.
 */
using System.Collections;

namespace Qivra.Engine.Scenes;

/// <summary>
/// A running iterator. It may yield null (the next frame), a <see cref="Wait"/>, another routine (its end)
/// or an iterator (run in place).
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator> calls = [];
    private object? awaited;
    private int suspendedInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Task? AwaitedTask => IsDone ? null : (awaited as Wait)?.Task;

    public void Stop() => IsDone = true;

    internal bool IsDue(bool atEndOfFrame)
    {
        // A routine waiting for Wait.EndOfFrame is due only in the end-of-frame pass, and one with
        // another wait only in the earlier pass.
        if (IsDone || atEndOfFrame != (awaited == Wait.EndOfFrame))
            return false;
        return awaited switch
        {
            Routine other => other.IsDone,
            Wait wait => atEndOfFrame || (Time.Frame > suspendedInFrame && wait.IsOver),
            _ => Time.Frame > suspendedInFrame,
        };
    }

    internal void Advance()
    {
        try
        {
            while (!IsDone && calls.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                {
                    calls.Pop();
                }
                else if (steps.Current is IEnumerator inner)
                {
                    calls.Push(inner);
                }
                else if (steps.Current is not Routine { IsDone: true })
                {
                    awaited = steps.Current;
                    suspendedInFrame = Time.Frame;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            // An exception leaves the loop for good, so the outer iterators on the stack end too.
            Log.Exception(exception, owner.ToString());
        }
        IsDone = true;
    }
}
