/*
 * Checks which guided step TutorialManager holds to be due, what it takes as a new step, and how
 * it builds the help pages of a step. The manager keeps its progress in static state, so the
 * constructor clears it, picks the first opening and sets empty master data, and Dispose clears it
 * again and puts back the opening and the language. A test records steps through SetTutorialStep
 * or Set and then reads them back through IsTutorial and IsTutorialLess. The help page test fills
 * the master data instead and reads GetTutorialData.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using Progress = MIRLAK.Network.Response.Tutorial;

namespace Hexmoor.Game.Tests.Common;

/// <summary>
/// Which guided step is due: the opening answers for itself, the starter gift and the first song answer always, and every other
/// lesson waits for the opening to end; the second opening keeps its card lesson under a step of its own.
/// </summary>
public sealed class TutorialProgressTests : FrameworkTest
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the values from
    /// before the reset below.
    /// </summary>
    private readonly TutorialType savedPrologue = TutorialManager.prologueType;
    private readonly LanguageId savedLanguage = SaveData.Instance.userData.LanguageId;

    public TutorialProgressTests()
    {
        TutorialManager.Reset();
        TutorialManager.prologueType = TutorialType.TolbarPrologue;
        ResponseCache.MetaGetData = new();
    }

    /// <summary>
    /// The reset drops the steps this test recorded; the opening and the language are static too
    /// and would otherwise leak into the next test.
    /// </summary>
    public override void Dispose()
    {
        TutorialManager.Reset();
        TutorialManager.prologueType = savedPrologue;
        SaveData.Instance.userData.LanguageId = savedLanguage;
        base.Dispose();
    }

    /// <summary>
    /// With the opening at NameInput, Shop is not due, while CardReward and RhythmGame answer for
    /// Start. IsTutorialLess has no such exception: it is false for those two as well until the
    /// opening stands at End. The lesson itself has no recorded step in any row.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.NameInput, TutorialType.Shop, false, false)]
    [InlineData(TutorialStep.NameInput, TutorialType.CardReward, true, false)]
    [InlineData(TutorialStep.NameInput, TutorialType.RhythmGame, true, false)]
    [InlineData(TutorialStep.End, TutorialType.Shop, true, true)]
    [InlineData(TutorialStep.End, TutorialType.CardReward, true, true)]
    public void AnUnrecordedLessonIsDueOnlyOnceTheOpeningHasEnded(TutorialStep opening, TutorialType lesson, bool atStart, bool atOrBefore)
    {
        TutorialManager.SetTutorialStep(TutorialType.TolbarPrologue, opening, bRequest: false);

        Assert.Equal(atStart, TutorialManager.IsTutorial(lesson, TutorialStep.Start));
        Assert.Equal(atOrBefore, TutorialManager.IsTutorialLess(lesson, TutorialStep.Start));
        Assert.Equal(atOrBefore, TutorialManager.IsTutorialLess(lesson, TutorialStep.End));
    }

    /// <summary>
    /// Nothing is recorded here, not even for the opening. The opening then counts as standing at
    /// Start, and so as before PrologueMovie. RhythmGame still answers for Start but not for
    /// IsTutorialLess, and Mission, an ordinary lesson, answers for neither.
    /// </summary>
    [Fact]
    public void WithoutAnOpeningEntryOnlyTheOpeningAndTheAlwaysOnLessonsAnswer()
    {
        Assert.True(TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Start));
        Assert.True(TutorialManager.IsTutorialLess(TutorialType.TolbarPrologue, TutorialStep.PrologueMovie));
        Assert.True(TutorialManager.IsTutorial(TutorialType.RhythmGame, TutorialStep.Start));
        Assert.False(TutorialManager.IsTutorial(TutorialType.Mission, TutorialStep.Start));
        Assert.False(TutorialManager.IsTutorialLess(TutorialType.RhythmGame, TutorialStep.End));
    }

    /// <summary>
    /// In the second opening, a question for CardLvUp is answered from Prologue2_CardLvUp, so both
    /// names find the recorded step. The first opening gets no such exchange: with
    /// Prologue2_CardLvUp recorded, asking for CardLvUp is false.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.TolbarPrologue2, TutorialStep.Prologue2_CardLvUp, TutorialStep.CardLvUp, true)]
    [InlineData(TutorialType.TolbarPrologue2, TutorialStep.Prologue2_CardLvUp, TutorialStep.Prologue2_CardLvUp, true)]
    [InlineData(TutorialType.TolbarPrologue, TutorialStep.Prologue2_CardLvUp, TutorialStep.CardLvUp, false)]
    [InlineData(TutorialType.TolbarPrologue, TutorialStep.CardLvUp, TutorialStep.CardLvUp, true)]
    public void TheSecondOpeningAsksItsCardLessonUnderItsOwnStep(TutorialType opening, TutorialStep recorded, TutorialStep asked, bool due)
    {
        TutorialManager.prologueType = opening;
        TutorialManager.SetTutorialStep(opening, recorded, bRequest: false);

        Assert.Equal(due, TutorialManager.IsTutorial(opening, asked));
    }

    [Fact]
    public void StartUpStepsAreTakenOnlyBeforeTheFirstQuestButTheFinishAlways()
    {
        // Taken, since the opening has no step yet. The next call moves the opening to Quest1_1,
        // and from there on StartUp_TermAgree is turned away.
        TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_TitleTouch, bRequest: false);
        TutorialManager.SetTutorialStep(TutorialType.TolbarPrologue, TutorialStep.Quest1_1, bRequest: false);

        // Refused before anything is recorded or reported.
        TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_TermAgree, bRequest: true);
        // Startup is read back like an ordinary lesson, which waits for the opening to end, so the
        // opening must stand at End before the check. That StartUp_TitleTouch is still the step
        // shows the refused one left no trace.
        TutorialManager.SetTutorialStep(TutorialType.TolbarPrologue, TutorialStep.End, bRequest: false);
        Assert.True(TutorialManager.IsTutorial(TutorialType.Startup, TutorialStep.StartUp_TitleTouch));

        // The finish is taken although the opening is long past Quest1_1.
        TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_FinishApi, bRequest: false);
        Assert.True(TutorialManager.IsTutorial(TutorialType.Startup, TutorialStep.StartUp_FinishApi));
    }

    [Fact]
    public void TheServersRecordReplacesWhatItNamesAndKeepsTheRestAndAStepMayGoBack()
    {
        TutorialManager.SetTutorialStep(TutorialType.TolbarPrologue, TutorialStep.End, bRequest: false);
        TutorialManager.SetTutorialStep(TutorialType.Shop, TutorialStep.End, bRequest: false);
        TutorialManager.SetTutorialStep(TutorialType.Mission, TutorialStep.Chat, bRequest: false);

        // Only Mission is named, so it goes from Chat to Touch while Shop and the opening keep
        // End.
        TutorialManager.Set(new Progress { list = [new() { type = (int)TutorialType.Mission, step = (int)TutorialStep.Touch }] });
        // An answer that names no lesson changes nothing and must not clear the record.
        TutorialManager.Set(new Progress());
        // Shop goes back from End to HomeChat: the manager keeps the last step set, not the
        // furthest one.
        TutorialManager.SetTutorialStep(TutorialType.Shop, TutorialStep.HomeChat, bRequest: false);

        Assert.True(TutorialManager.IsTutorial(TutorialType.Mission, TutorialStep.Touch));
        Assert.True(TutorialManager.IsTutorial(TutorialType.Shop, TutorialStep.HomeChat));
        Assert.True(TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.End));
    }

    [Fact]
    public void AStepsHelpPagesComeInPageOrderWithPicturesInThePlayersLanguage()
    {
        // The language's name ends the picture's file name, so it has to be set before the pages
        // are asked for.
        SaveData.Instance.userData.LanguageId = LanguageId.Japanese;
        ResponseCache.MetaGetData!.master_tutorials.list =
        [
            new()
            {
                type = (int)TutorialType.Job,
                code = "tutorial_job",
                step =
                [
                    new() { no = 5, text = [new() { page = 1, title = "Other", message = "Not this step" }] },
                    new()
                    {
                        no = (int)TutorialStep.End,
                        text = [new() { page = 3, title = "Third", message = "C" }, new() { page = 1, title = "First", message = "A" }],
                    },
                ],
            },
        ];

        // The master row lists page 3 before page 1, and they come back as 1 and 3. Each picture's
        // name joins the row's code, the page in two digits and the language, as in
        // tutorial_job_01_Japanese.png. A step the row lacks, or a lesson without a row, gives an
        // empty result, not an error.
        var pages = TutorialManager.GetTutorialData(TutorialType.Job, TutorialStep.End);

        Assert.Equal(["First", "Third"], pages.Select(page => page.title));
        Assert.Equal(["tutorial_job_01_Japanese.png", "tutorial_job_03_Japanese.png"], pages.Select(page => page.imagePath));
        Assert.Empty(TutorialManager.GetTutorialData(TutorialType.Job, TutorialStep.Start));
        Assert.Empty(TutorialManager.GetTutorialData(TutorialType.Shop, TutorialStep.End));
    }
}
