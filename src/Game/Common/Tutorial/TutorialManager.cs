using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Progress = MIRLAK.Network.Response.Tutorial;

namespace MIRLAK.Tutorial;

/// <summary>The player's progress through the guided tutorials.</summary>
public static partial class TutorialManager
{
    /// <summary>Which guided opening this player goes through.</summary>
    public static TutorialType prologueType = TutorialType.TolbarPrologue;

    private static readonly List<Progress.List> tutorialSteps = [];

    private static bool HasPrologueEnded => StepOf(prologueType) >= TutorialStep.End;

    public static void Set(Progress? tutorial) => tutorialSteps.UpsertAll(tutorial?.list, entry => entry.type);

    public static void Reset() => tutorialSteps.Clear();

    /// <summary>Whether the tutorial stands at the step. Most are due only once the opening is over.</summary>
    public static bool IsTutorial(TutorialType type, TutorialStep step)
    {
        var asked = (type, step) is (TutorialType.TolbarPrologue2, TutorialStep.CardLvUp) ? TutorialStep.Prologue2_CardLvUp : step;
        return StepOf(type) == asked && (type == prologueType || type is TutorialType.CardReward or TutorialType.RhythmGame || HasPrologueEnded);
    }

    /// <summary>Whether the tutorial stands at the step or before it. Any but the opening is due only once that is over.</summary>
    public static bool IsTutorialLess(TutorialType type, TutorialStep step) => StepOf(type) <= step && (type == prologueType || HasPrologueEnded);

    /// <summary>Records a step at once; the report to the server is not waited for.</summary>
    public static void SetTutorialStep(TutorialType type, TutorialStep step, bool bRequest)
    {
        if (type == TutorialType.Startup && step != TutorialStep.StartUp_FinishApi && StepOf(prologueType) >= TutorialStep.Quest1_1)
        {
            return;
        }

        tutorialSteps.Upsert(new Progress.List { type = (int)type, step = (int)step }, entry => entry.type);
        if (bRequest)
        {
            new SystemStepTutorial { post_data = { tutorial_type = (int)type, tutorial_step = (int)step } }.Send(true);
        }
    }

    /// <summary>Asked every frame by the battle's pause button, so it looks without a closure.</summary>
    private static TutorialStep StepOf(TutorialType type)
    {
        foreach (var entry in tutorialSteps)
        {
            if (entry.type == (int)type)
            {
                return (TutorialStep)entry.step;
            }
        }

        return 0;
    }
}
