using MIRLAK.Common;

namespace RoomDate.Commands;

/// <summary>The dialogue window slides out.</summary>
public sealed class EndText : Base
{
    public override void SetCommand(Command cmd)
    {
    }

    public override IEnumerator Exec()
    {
        if (main?.Message is { } message)
        {
            Main.Host.StartRoutine(message.Out());
        }

        yield break;
    }
}

/// <summary>A title card, in the player's language, for 2.5 s or until a finger is down.</summary>
public sealed class ShowTitle : Base
{
    private const float ShownSeconds = 2.5f;

    public string text = "";

    public override void SetCommand(Command cmd) => text = MessageUtility.ReplaceSpace(ArgNext(cmd));

    public override IEnumerator Exec()
    {
        if (main?.uiController is not { } ui)
        {
            yield break;
        }

        try
        {
            yield return ui.TitleViewOn(MessageUtility.SplitByLanguage(text));
            var timer = 0f;
            while (!main.IsCommandAbort && !IsOver(ref timer, Time.Delta))
            {
                yield return null;
            }

            yield return ui.TitleViewOff();
        }
        finally
        {
            // A skip or a present stops this command where it stands, fading in or out; its card must not stay over what follows.
            ui.TitleViewDrop();
        }
    }

    /// <summary>
    /// While paused the timer stands still and fingers are not heeded, but a title that has had its time goes. While a lesson speaks
    /// the title keeps its time, and the presses are the lesson's.
    /// </summary>
    private bool IsOver(ref float timer, float delta)
    {
        if (Setting is { IsPause: true })
        {
            return timer >= ShownSeconds;
        }

        if (Main.IsFingerDown && !Main.IsLessonSpeaking)
        {
            return true;
        }

        timer += delta;
        return timer >= ShownSeconds;
    }
}
