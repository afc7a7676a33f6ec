using MIRLAK.Data;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Starts the app in the preparation of a battle.</summary>
public sealed class QuestOpenBattlePrepareSequence(SceneQuest mainScene) : QuestOpenOnEntrySequence(mainScene)
{
    public override IEnumerator Enter()
    {
        yield return base.Enter();

        // A part without progress opened no dialog, and the start ends there.
        if (!BattlePrepareModalSetting.IsExistBattlePrepareModal())
        {
            yield break;
        }

        yield return ShowEarnedSales(() =>
        {
            BattlePrepareModalSetting.UpdateDropItemHaveNum();
            BattlePrepareModalSetting.SetActiveAdModalButtonUI();
        });
    }

    protected override IEnumerator OpenDialog()
    {
        var part = Option.questBootInfo.isBootInfo ? Option.questBootInfo.bootPartID : Option.nowPlayPartID;
        if (QuestClearDataManager.GetPartClearInfo(part) is not null)
        {
            yield return BattlePrepareModalSetting.CreateBattlePrepareModal(part, !Option.isOpenBattlePrepareModalForFirstPage);
        }
    }
}
