/*
 * Tells the player why a part is locked and, for a part that opens with items, carries out the
 * opening. CreateNextOpenRequireModal chooses between a notice about stars and the unlock dialog,
 * whose confirm button starts PartUnlock. That routine waits for chapter requests, sends its own,
 * closes the dialog and, on success, plays the opening clip. The dialog and the phone's earlier
 * render type are kept in fields from CreatePartUnlockModal until CloseModal.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.Coma;

// What a locked panel says, and opening one with items.
public abstract partial class BaseComa
{
    [Bound("Quest/Modal_PartUnlock")] private SceneObject? PartUnlockModalTemplate;

    private PartUnlockModalUI? partUnlockModalUI;
    private ModalCommon? modalCommon;
    private PhoneUIManager.RenderType prevRenderTypeByOpenModal;

    /// <summary>The chapters must not change under a request that depends on them.</summary>
    protected static IEnumerator WaitForChapters()
    {
        // Input stays off and the loading sign stays up when this routine ends, so the caller has
        // to undo both. PartUnlock takes the sign down itself and gets input back through
        // CloseModal.
        EventSystemInstance.Enabled = false;
        LoadingManager.SetSimpleLoading(true);
        yield return new WaitWhile(NetworkManager.ExistQueue<QuestGetChapter>);
    }

    protected void CreateNextOpenRequireModal()
    {
        if (QuestSystem.GetPartMasterData(myID) is not { } part)
        {
            return;
        }

        // Items come before stars: a part with an item lock is never judged by its stars, just as
        // CheckPartOpenRequirement looks only at is_item_unlock for it.
        if (part.IsUnlockItem)
        {
            StartRoutine(CreatePartUnlockModal(LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_TEXT"), myID, part.unlock_item!));
            return;
        }

        // With 24 stars owned and 30 needed, the text names 30 and the notice is also given 24 and
        // 30 as numbers.
        var text = string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_PART_TEXT"), part.need_star);
        NextOpenRequireModalSetting.CreateNextOpenRequireModal(text, true, QuestSystem.GetNowGetResultNum(), part.need_star);
    }

    protected void CreateNotExistPartModal() =>
        NextOpenRequireModalSetting.CreateNextOpenRequireModal(string.Format(LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_NOT_EXIST_PART"), myID));

    protected IEnumerator CreatePartUnlockModal(string requireText, int partID, MasterQuest.List.Chapter.Mode.Part.UnlockItem[] unlockItem)
    {
        if (PartUnlockModalTemplate == null || Instantiate<ModalCommon>(PartUnlockModalTemplate) is not { } dialog)
        {
            yield break;
        }

        if (PhoneUIManager.Instance is { } phone)
        {
            // The render type has to be read before it is overwritten, or CloseModal would put
            // TypeUI back instead of the earlier one.
            prevRenderTypeByOpenModal = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        (modalCommon, partUnlockModalUI) = (dialog, dialog.GetComponentInChildren<PartUnlockModalUI>());
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        // The item view's callback and the cancel button both lead to CloseModal, so the render
        // type is restored whichever is used.
        partUnlockModalUI?.Initialize(() => StartRoutine(CloseModal()), requireText, unlockItem);
        dialog.IsAutoFinish = false;
        dialog.Init2Button(
            LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_TITLE"), requireText,
            LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_CANCEL"), () => StartRoutine(CloseModal()),
            LocalizeManager.Get("QUEST_PART_UNLOCK_MODAL_CONF_BUTTON"), () => StartRoutine(PartUnlock(partID)), true, true);
    }

    /// <summary>
    /// Without a recorded dialog this only switches input off and on again. With one, input stays
    /// off until the dialog has finished.
    /// </summary>
    protected IEnumerator CloseModal()
    {
        EventSystemInstance.Enabled = false;
        if (modalCommon is { } dialog && dialog != null)
        {
            if (PhoneUIManager.Instance is { } phone)
            {
                phone.CurrentRenderType = prevRenderTypeByOpenModal;
            }

            yield return dialog.Finish();
            (modalCommon, partUnlockModalUI) = (null, null);
        }

        EventSystemInstance.Enabled = true;
    }

    /// <summary>Only a part that the server has opened is shown opening; a refusal leaves it locked behind the network's own notice.</summary>
    protected IEnumerator PartUnlock(int partID)
    {
        yield return WaitForChapters();
        var api = new QuestOpenPart { post_data = { part_id = partID } };
        yield return api.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
        var isOpened = api.Status == Status.Success;
        if (isOpened)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_PART_UNLOCK_TORST"));
            // The local record is marked at once, so CheckPartOpenRequirement passes without the
            // clear data being fetched again.
            QuestClearDataManager.GetPartClearInfo(partID)?.is_item_unlock = 1;
            QuestUI.Instance?.SetNowHaveKeyItemNum();
        }

        // The dialog closes after a refusal as well as a success, and before the opening clip, so
        // the clip does not play beneath it.
        yield return CloseModal();
        EventSystemInstance.Enabled = true;
        if (isOpened)
        {
            yield return PlayLockOpenAnim();
        }
    }
}
