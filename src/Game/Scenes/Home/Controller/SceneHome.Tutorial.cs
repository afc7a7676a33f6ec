/*
 * Turns the tutorial step reached so far into the guide that the home plays, and holds back
 * promotion talks and birthday events until the opening is over. The step is asked of
 * TutorialManager through IsPrologueAt on each call, so answers change as soon as the step does.
 * TutorialSequence picks its routine from the guide found here.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome;

// Where the guided opening stands, and what waits for its end.
public sealed partial class SceneHome
{
    /// <summary>
    /// Counted from the last view to the same time of day: seen on the 1st at 12:00, the event is
    /// held back until the 11th at 12:00.
    /// </summary>
    private const int DaysBetweenBirthdayEvents = 10;

    /// <summary>The steps of the opening that the home guides, each with the guide that it gets.</summary>
    private static readonly (TutorialStep Step, TutorialStep Guide)[] guidedSteps =
    [
        (TutorialStep.Home1, TutorialStep.Home1),
        (TutorialStep.Home2, TutorialStep.Home2),
        (TutorialStep.Home3, TutorialStep.Home3),
        (TutorialStep.Quest1_3, TutorialStep.Home3),
        (TutorialStep.Home4, TutorialStep.Home4),
        (TutorialStep.CardLvUp, TutorialStep.CardLvUp),
        (TutorialStep.Home5, TutorialStep.Home5),
        (TutorialStep.RoomDate, TutorialStep.RoomDate),
        (TutorialStep.Video, TutorialStep.RoomDate),
        (TutorialStep.VideoEnd, TutorialStep.VideoEnd),
        (TutorialStep.Quest1_6, TutorialStep.Quest1_6),
        (TutorialStep.Quest1_7, TutorialStep.Quest1_7),
        (TutorialStep.Home6, TutorialStep.Home6),
        (TutorialStep.TikTok, TutorialStep.Home6),
        (TutorialStep.Prologue2_Quest1_4_End, TutorialStep.Prologue2_Quest1_4_End),
    ];

    internal static bool HasPrologueEnded => IsPrologueAt(TutorialStep.End);

    public static bool IsHomeTutorial(bool contains_intro = false) => GetTutorialStateByHome() != TutorialStep.End;

    /// <summary>
    /// The first matching entry wins, so Quest1_3 gives Home3. A step missing from the table also
    /// gives End, so End alone does not prove that the prologue is over; callers that need that
    /// check HasPrologueEnded too.
    /// </summary>
    public static TutorialStep GetTutorialStateByHome() =>
        guidedSteps.Where(entry => IsPrologueAt(entry.Step)).Select(entry => entry.Guide).FirstOrDefault(TutorialStep.End);

    public static bool isPlayPromotion() => !IsHomeTutorial() && HasPrologueEnded && PromotionTalkManager.IsUnViewPromotionTalk();

    /// <summary>
    /// Missing data, an id below 1 or an is_view of 1 rules the event out, as does a pending
    /// request for the mission page.
    /// </summary>
    public static bool IsPlayUserBirthDayEvent() =>
        !IsHomeTutorial() && HasPrologueEnded
        && UserBirthdayEventDataManager.Get() is { id: >= 1, is_view: not 1 }
        && GameTimer.Now >= UserBirthdayEventDataManager.LastViewDate.AddDays(DaysBetweenBirthdayEvents)
        && !isOpenMissionPage;

    internal static bool IsPrologueAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);
}
