/*
 * Plays a line through the message window, with steps that subclasses fill in. Exec prepares the
 * name and text once, splits the text, and plays the pieces in turn, each in a routine of its own
 * on main.routineHost. PlayPiece gets the voice and speakers ready, sets the frame and runs the
 * window, whose page callbacks start the voice and reach OnPageStart and OnPageFinish. The
 * subclass's SetCommand has to fill the shared fields before Exec runs.
 */
using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using Window = MIRLAK.Adv.Message;

namespace MIRLAK.Adv.Commands;

/// <summary>What the commands that speak through the message window share: a line is prepared, cut into pieces, logged and voiced.</summary>
public abstract class LineCommand : Base
{
    protected string name = "";
    protected string text = "";
    protected string voiceId = "";
    protected FrameType frameType;
    protected float disableTime;

    /// <summary>The character whose call name for the player goes into the line.</summary>
    protected virtual int? Caller => null;

    protected virtual bool ShowsThoughts => true;

    public sealed override IEnumerator Exec()
    {
        Prepare();
        var pieces = Window.SplitMessage(text);
        // The first empty piece ends the line, even if others follow it.
        for (var i = 0; i < pieces.Length && pieces[i] != ""; i++)
        {
            menu?.AddLog(LogType.AdvText, name, pieces[i], false);
            yield return main.routineHost.StartRoutine(PlayPiece(pieces[i], isFirst: i == 0, isLast: i == pieces.Length - 1));
            if (main.IsCommandAbort)
            {
                yield break;
            }
        }

        Sound.Manager.StopVoice();
    }

    protected void ReadNameAndLine(Command cmd)
    {
        name = ArgNext(cmd);
        text = MessageUtility.ReplaceSpace(ArgNext(cmd));
    }

    protected bool IsFollowedBySameSpeaker(string commandName, string id) => main.script?.IsSameChara(commandName, id) == true;

    /// <summary>Brings the speakers on, while the voice loads.</summary>
    protected virtual IEnumerator? ShowSpeakers() => null;

    protected virtual void SetFrame() => main.Message.SetFrameType(FrameType.StageDirection, CharaDisplayPos.Center);

    /// <summary>What starts together with the line's first piece.</summary>
    protected virtual IEnumerator? Accompany() => null;

    /// <summary>
    /// Decides whether the window closes after a piece; bNextSelect is true when a choice comes
    /// straight after the line.
    /// </summary>
    protected abstract bool ClosesWindow(bool bNextSelect);

    protected virtual void OnPageStart()
    {
    }

    protected virtual void OnPageFinish()
    {
    }

    private void Prepare()
    {
        name = Window.ReplaceName(MessageUtility.SplitByLanguage(name, main.TextLanguageId));
        text = MessageUtility.SplitByLanguage(text, main.TextLanguageId);
        // This can change frameType as well as the text, so it has to run before SetFrame.
        text = ShowsThoughts ? Window.ChangePsychological(text, ref frameType) : text;
        text = Window.ReplaceName(Caller is { } charaNo ? Window.ReplaceCallName(charaNo, text) : text);
    }

    private IEnumerator PlayPiece(string piece, bool isFirst, bool isLast)
    {
        // The voice belongs to the whole line, so only the first piece loads and starts it.
        var isVoiced = isFirst && voiceId != "";
        // Loading starts here but is awaited after ShowSpeakers, so the two run side by side. The
        // fast auto mode loads nothing.
        var voice = isVoiced && menu?.CurrentAutoPlayType != AutoPlayType.Fast ? main.routineHost.StartRoutine(main.loader.LoadVoice(voiceId)) : null;
        yield return ShowSpeakers();
        yield return voice;
        if (main.IsCommandAbort)
        {
            yield break;
        }

        SetFrame();
        var bNextSelect = isLast && ScriptData.IsSelectStartCommand(main.script?.NextCommand?.commandName);
        if (isFirst && Accompany() is { } accompaniment)
        {
            yield return accompaniment;
        }

        yield return main.Message.PlayMessage(name, piece, OnStart, OnPageFinish, false, bNextSelect, true, disableTime, ClosesWindow(bNextSelect));

        void OnStart(int page)
        {
            // Later pages of the piece leave the voice running instead of starting it again.
            if (isVoiced && page == 0)
            {
                main.PlayVoice(voiceId);
            }

            OnPageStart();
        }
    }
}
