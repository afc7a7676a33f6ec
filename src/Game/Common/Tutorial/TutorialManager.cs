using MIRLAK.Network;

namespace MIRLAK.Tutorial;

/// <summary>The player's progress through the guided tutorials.</summary>
public static class TutorialManager
{
    public static bool IsTutorial(TutorialType type, TutorialStep step) => NotBuilt.Yet("Tutorials", step == TutorialStep.End);

    public static TutorialType prologueType = TutorialType.TolbarPrologue;

    public static void Set(Network.Response.Tutorial? tutorial) => NotBuilt.Yet("Tutorials");
}
