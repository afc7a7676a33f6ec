using MIRLAK.Tutorial;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class Main
{
    private TutorialData? currentTutorialCommand;

    public bool IsPlayingTutorialAuto { get; set; }

    public bool IsTutorial1_4() => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_4);

    public void ExecTutorialCommand(TutorialData data) => NotBuilt.Yet("Battle tutorial", false);

    public void SetEnableTutorialMaskOfHitMaker(bool enable) => NotBuilt.Yet("Battle tutorial", false);

    public void SetTutorialArrowStatus(OnBeatNotesResult result) => NotBuilt.Yet("Battle tutorial", false);

    public void RemoveAllTutorialViews() => NotBuilt.Yet("Battle tutorial", false);
}
