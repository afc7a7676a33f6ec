using MIRLAK.Adv.Menu;

namespace RoomDate.Commands;

/// <summary>A line that the message window shows: its speaker, its text and voice, played window by window.</summary>
public abstract class SpokenLine : Base
{
    public string name = "";
    public string text = "";
    public string voiceId = "";

    /// <summary>Set once the line's voice has started, or once there is nothing more to wait for.</summary>
    public bool bVoice;

    /// <summary>Shows the text one window after another, each also in the log, until an empty window or a stopped script.</summary>
    public IEnumerator ExecSplitLine(string line)
    {
        var segments = RoomDate.Message.SplitMessage(line);
        for (var index = 0; index < segments.Length; index++)
        {
            if (segments[index] == "")
            {
                bVoice = true;
                yield break;
            }

            menu?.AddLog(LogType.AdvText, name, segments[index]);
            yield return ExecWindow(segments[index], index, segments.Length);
            if (main is null || main.IsCommandAbort)
            {
                bVoice = true;
                yield break;
            }
        }
    }

    /// <summary>
    /// Shows the text on the room's host. Where the line has a voice that has yet to start, gives the wait until it has started or the
    /// text is over: the routine that shows it ends however it ends, stopped with its host too.
    /// </summary>
    protected IEnumerator? SpeakLine()
    {
        bVoice = false;
        var lines = Main.Host.StartRoutine(ExecSplitLine(text));
        return voiceId == "" || bVoice ? null : UntilVoiced(lines);
    }

    private IEnumerator UntilVoiced(Routine? lines)
    {
        while (!bVoice && lines is { IsDone: false })
        {
            yield return null;
        }
    }

    /// <summary>One window of the text, the index-th of length.</summary>
    protected abstract IEnumerator ExecWindow(string segment, int index, int length);
}
