/*
 * Opens the drop-card list on entry; on leaving, the base class waits for the modal to close
 * before it runs the quest system's exit step.
 */
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>The list of cards whose fragments the parts drop.</summary>
public sealed class QuestDropCardListSequence(SceneQuest mainScene) : QuestListSequence(mainScene)
{
    public override IEnumerator Enter() => QuestSystem.QuestDropCardListSequenceEnter();

    protected override IEnumerator Close() => DropCardListModalUISetting.CloseModal();

    protected override void Left() => QuestSystem.QuestDropCardListSequenceExit();
}
