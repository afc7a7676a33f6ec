using System.Runtime.InteropServices;

namespace Hexmoor.Launcher;

/// <summary>Turns Ctrl+C and a polite kill into a request, so that a program can save before it ends. A second one ends it at once.</summary>
public sealed class Interruption : IDisposable
{
    private readonly ManualResetEventSlim come = new();
    private readonly PosixSignalRegistration[] registrations;

    public Interruption() =>
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    public bool HasCome => come.IsSet;

    public void Wait() => come.Wait();

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Note(PosixSignalContext context)
    {
        context.Cancel = !come.IsSet;
        come.Set();
    }
}
