using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.Coma;

// What a locked panel says, and opening one with items.
public abstract partial class BaseComa
{
    [Bound("Quest/Modal_PartUnlock")] private SceneObject PartUnlockModalTemplate = null!;

    /// <summary>The chapters must not change under a request that depends on them.</summary>
    protected static IEnumerator WaitForChapters()
    {
        EventSystemInstance.Enabled = false;
        LoadingManager.SetSimpleLoading(true);
        yield return new WaitWhile(NetworkManager.ExistQueue<QuestGetChapter>);
        LoadingManager.SetSimpleLoading(false);
    }

    protected void CreateNextOpenRequireModal()
    {
        if (QuestSystem.GetPartMasterData(myID) is not { } part)
        {
            return;
        }

        if (!part.IsUnlockItem)
        {
            var text = string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_PART_TEXT"), part.need_star);
            NextOpenRequireModalSetting.CreateNextOpenRequireModal(text, true, QuestSystem.GetNowGetResultNum(), part.need_star);
            return;
        }

        var dialog = Instantiate<ModalCommon>(PartUnlockModalTemplate)!;
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        dialog.Init2Button(
            LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_TITLE"), LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_TEXT"),
            LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_CANCEL"), null, LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_CONF_BUTTON"), () => StartRoutine(PartUnlock()), true, true);
        dialog.GetComponentInChildren<PartUnlockModalUI>()?.Initialize(part.unlock_item!);
    }

    private IEnumerator PartUnlock()
    {
        yield return WaitForChapters();
        LoadingManager.SetSimpleLoading(true);
        var api = new QuestOpenPart { post_data = { part_id = myID } };
        yield return api.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
        if (api.Status == Status.Success)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_PART_UNLOCK_TORST"));
            QuestClearDataManager.GetPartClearInfo(myID)?.is_item_unlock = 1;
            QuestUI.Instance?.SetNowHaveKeyItemNum();
            yield return PlayLockOpenAnim();
        }
    }
}
