using System.Text;

namespace Hexmoor.Launcher;

/// <summary>Passes the embedded server's lines on to the game's log.</summary>
internal sealed class LogWriter : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    public override void WriteLine(string? value) => Log.Info($"Server: {value}");

    public override void WriteLine(object? value) => WriteLine(value?.ToString());
}
