using static RhythmGame.MusicScoreSO;

namespace Hexmoor.ContentBuilder.Charts;

/// <summary>The lines of a chart that teach: <c>say</c>, <c>demo</c>, <c>turn</c> and <c>end</c>.</summary>
internal static class TutorialCues
{
    /// <summary>One banner leaves this long before the next comes.</summary>
    private const double BannerChangeSeconds = 0.3;

    public static bool Knows(string verb) => verb is "say" or "demo" or "turn" or "end";

    public static IEnumerable<Param> Read(string verb, double seconds, string[] words, Location at)
    {
        var cue = new Param
        {
            msec = ChartRows.Milliseconds(seconds),
            // Handing over closes the lesson's window unless the line has words for it, so that the banner alone says whose turn it is
            // and nothing lies where the player presses. The troupe takes the lanes with the lesson still in sight, for reading on.
            tutorialMsgCmd = Name(words, 0, verb == "turn" ? TutorialMessageCommand.FadeOut : TutorialMessageCommand.None, at),
            tutorialArrowCmd = Name(words, 1, TutorialArrowCommand.None, at),
        };

        // An arrow belongs to the window that it goes with: closing the window takes the arrows away unless the line names its own.
        if (cue.tutorialMsgCmd == TutorialMessageCommand.FadeOut && cue.tutorialArrowCmd == TutorialArrowCommand.None)
        {
            cue.tutorialArrowCmd = TutorialArrowCommand.Right_Left_Off;
        }

        // The arrows that a line points with replace the ones before. A line that points begins a lesson, so the player's passage is
        // over and its banner goes too.
        var clearsArrows = verb == "end" || IsPointing(cue.tutorialArrowCmd);
        if (verb == "say")
        {
            var lesson = new Param
            {
                msec = cue.msec,
                tutorialMsgAnimCmd = TutorialMessageAnimationCommand.FadeOut,
                tutorialArrowCmd = TutorialArrowCommand.Right_Left_Off,
            };
            return clearsArrows ? [lesson, cue] : [cue];
        }

        (cue.tutorialCmd, cue.tutorialMsgAnimCmd) = verb switch
        {
            "demo" => (TutorialCommand.AutoPlay_Start, TutorialMessageAnimationCommand.AutoPlay),
            "turn" => (TutorialCommand.AutoPlay_End, TutorialMessageAnimationCommand.ManualPlay),
            _ => (TutorialCommand.End, TutorialMessageAnimationCommand.None),
        };
        var clearing = new Param
        {
            msec = ChartRows.Milliseconds(seconds - BannerChangeSeconds),
            tutorialMsgCmd = verb == "end" ? TutorialMessageCommand.FadeOut : TutorialMessageCommand.None,
            tutorialMsgAnimCmd = TutorialMessageAnimationCommand.FadeOut,
            tutorialArrowCmd = clearsArrows ? TutorialArrowCommand.Right_Left_Off : TutorialArrowCommand.None,
        };
        return [clearing, cue];
    }

    private static bool IsPointing(TutorialArrowCommand arrows) => arrows != TutorialArrowCommand.None && (int)arrows % 100 == 0;

    private static T Name<T>(string[] words, int index, T fallback, Location at) where T : struct, Enum =>
        index >= words.Length ? fallback
        : Enum.TryParse(words[index], out T value) ? value
        : throw at.Error($"'{words[index]}' is no {typeof(T).Name}.");
}
