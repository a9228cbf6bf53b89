/*
 * Starts a program with both output streams redirected and collects their lines in queues as they
 * arrive. Await polls a condition through Patience and turns an early exit into a failure that
 * quotes the error lines; AwaitLine builds on it. Dispose asks the process to end and kills it
 * only when the time limit has passed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Qivra.Window.Tests.Harness;

/// <summary>A process that a test has started, with the lines that it has printed so far.</summary>
internal class ChildProcess : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process process;
    /// <summary>
    /// Concurrent, because the read events fill the queues on other threads while the test reads
    /// them.
    /// </summary>
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Handlers are attached before reading begins, so that no early line is missed.
        process.OutputDataReceived += (_, line) => Keep(line, output);
        process.ErrorDataReceived += (_, line) => Keep(line, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Output => [.. output];
    public string[] Errors => [.. errors];

    /// <summary>Waits for the condition, and fails at once should the process end first.</summary>
    public void Await(Func<bool> condition, string what) => Patience.Until(() =>
    {
        // Checked before the condition, so a process that prints the awaited line and exits before
        // the next poll still fails. AwaitExit runs before the errors are joined and also waits
        // for the redirected streams to end, which makes the quoted lines complete.
        if (process.HasExited)
            Assert.Fail($"The process ended with {AwaitExit()} before {what}:\n{string.Join('\n', errors)}");
        return condition();
    }, what);

    public void AwaitLine(string line) => Await(() => output.Contains(line), $"the line \"{line}\"");

    /// <returns>The exit code.</returns>
    public int AwaitExit()
    {
        Assert.True(process.WaitForExitAsync().Wait(Patience.Limit), "The process did not end.");
        return process.ExitCode;
    }

    public void Terminate() => _ = kill(process.Id, SigTerm);

    public virtual void Dispose()
    {
        if (!process.HasExited)
            Terminate();
        if (!process.WaitForExit(Patience.Limit))
            process.Kill();
        process.Dispose();
    }

    private static void Keep(DataReceivedEventArgs line, ConcurrentQueue<string> lines)
    {
        // Null data marks the end of the stream, not an empty line.
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
