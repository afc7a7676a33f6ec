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
            // Handing over closes the window unless the line has words for it: the banner says whose turn it is, and the notes are the
            // player's to meet, with nothing lying over the lanes.
            tutorialMsgCmd = Name(words, 0, verb == "turn" ? TutorialMessageCommand.FadeOut : TutorialMessageCommand.None, at),
            tutorialArrowCmd = Name(words, 1, TutorialArrowCommand.None, at),
        };
        if (verb == "say")
        {
            return [cue];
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
            tutorialArrowCmd = verb == "turn" ? TutorialArrowCommand.None : TutorialArrowCommand.Right_Left_Off,
        };
        return [clearing, cue];
    }

    private static T Name<T>(string[] words, int index, T fallback, Location at) where T : struct, Enum =>
        index >= words.Length ? fallback
        : Enum.TryParse(words[index], out T value) ? value
        : throw at.Error($"'{words[index]}' is no {typeof(T).Name}.");
}
