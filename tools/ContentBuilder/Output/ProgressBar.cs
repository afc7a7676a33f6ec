/*
 * Counts finished steps under a lock and draws at most every 0.1 seconds in place, or every 5 as
 * lines, so the last steps may go undrawn. Dispose erases a bar drawn in place and takes no lock,
 * so call it after the last Advance.
 */
using System.Diagnostics;

namespace Hexmoor.ContentBuilder;

/// <summary>Shows a long build's progress: redrawn in place on a terminal, as a line now and then elsewhere.</summary>
internal sealed class ProgressBar(TextWriter log, int total) : IDisposable
{
    private const int Width = 32;

    private readonly bool inPlace = log == Console.Error && !Console.IsErrorRedirected;
    private readonly Stopwatch sinceDrawn = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private int done;
    private bool drawn;

    public void Advance()
    {
        lock (gate)
        {
            done++;
            if (sinceDrawn.Elapsed.TotalSeconds < (inPlace ? 0.1 : 5))
            {
                return;
            }

            // With 5 of 20 done, 32 * 5 / 20 gives 8 marks, padded to 32.
            var bar = $"Building content [{new string('#', Width * done / total),-Width}] {done}/{total}";
            log.Write(inPlace ? "\r" + bar : bar + Environment.NewLine);
            sinceDrawn.Restart();
            drawn = true;
        }
    }

    public void Dispose()
    {
        if (inPlace && drawn)
        {
            log.Write("\r\e[K");
        }
    }
}
