using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>The list of cards whose fragments the parts drop.</summary>
public sealed class QuestDropCardListSequence(SceneQuest mainScene) : QuestListSequence(mainScene)
{
    protected override IEnumerator Open() => DropCardListModalUISetting.CreateDropCardListModal();

    protected override IEnumerator Close()
    {
        QuestSystem.IsPushDropCardButton = QuestSystem.IsPushDropCardButtonFromMap = false;
        return DropCardListModalUISetting.CloseModal();
    }
}
