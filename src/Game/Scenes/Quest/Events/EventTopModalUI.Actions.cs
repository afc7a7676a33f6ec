/*
 * Answers the event page's buttons by laying dialogs over the page or leaving for another scene.
 * SetButtonActions ties the buttons to the handlers. Most dialogs follow one pattern: announce the
 * opening through OnOpenOrCloseModalEvent, remember the render type, show the dialog, and undo
 * both when it closes. A path that fails after the announcement has to take it back itself. ToMap
 * instead stores the way back and the destination in the quest scene's option before it loads that
 * scene.
 */
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneHome.App;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneMission;
using MIRLAK.Util.Sound;
using RerunApp = MIRLAK.SceneRerareVeruv.SceneRerareVeruv;

namespace MIRLAK.SceneQuest.UI.Event;

// What the page's buttons do: the dialogs it lays over itself and the places it leads to.
public sealed partial class EventTopModalUI
{
    private const int NormalMap = 1;
    private const int SecretMap = 2;
    private const int RevivalReleaseStatus = 4;

    public void OnHantRewardCheckButton()
    {
        SePlayer.PlaySE(SeId.Select);
        CreateRewardConfirmModal(RewardConfirmModalUI.TabType.HantReward);
    }

    public void OnRankingRewardCheckButton()
    {
        SePlayer.PlaySE(SeId.Select);
        CreateRewardConfirmModal(RewardConfirmModalUI.TabType.RankingReward);
    }

    /// <summary>
    /// Opens the same tab as the hunt reward button.
    /// </summary>
    public void OnBoxGachaList() => CreateRewardConfirmModal(RewardConfirmModalUI.TabType.HantReward);

    public void OnEventRuleButton()
    {
        SePlayer.PlaySE(SeId.Select);
        // Goes through the singleton, so the rules run by the same route as when the page first
        // opens.
        EventTopModalSetting.StartRule(this);
    }

    public void OnEventGachaButton()
    {
        SePlayer.PlaySE(SeId.Select);
        // An event without a gacha, or with an id of 0, stays where it is.
        if (eventData?.Data.gacha is { gacha_id: > 0 } gacha)
        {
            SceneGacha.SceneGacha.PlayGachaScene(gacha.gacha_id, AppSceneManager.LoadOption.None);
        }
    }

    public void OnToMapButton()
    {
        SePlayer.PlaySE(SeId.Select);
        // Runs through SceneManager because the routine ends by loading another scene, which may
        // take this page with it.
        SceneManager.StartRoutineAcrossScenes(ToMap());
    }

    public void MapNotOpen()
    {
        var chapter = eventData?.Data.chapter_no ?? 0;
        ToastCommonManager.SetToastCommon(eventData?.Data.difficult_type_id switch
        {
            SecretMap => DialogText.Format("EVENT_TOP_NOT_OPEN_MAP_SECRET_TEXT", chapter),
            NormalMap => DialogText.Format("EVENT_TOP_NOT_OPEN_MAP_NORMAL_TEXT", chapter),
            _ => "",
        });
    }

    public void OnPickup()
    {
        // Nothing opens for an empty card list. The pickup is placed under the page's parent, as
        // its sibling and not its child.
        if (eventData?.Data.appeal_card is { list.Length: > 0 } appeal && pickupTemplate != null
            && Instantiate<ModalPickup>(pickupTemplate, SceneObject.Transform.Parent) is { } pickup)
        {
            StartRoutine(pickup.Open(appeal, ModalPickup.From.Event, eventData.Data.status == RevivalReleaseStatus));
        }
    }

    public void OnToBoxGacha()
    {
        SePlayer.PlaySE(SeId.Select);
        SceneBoxGacha.SceneBoxGacha.PlayBoxGachaScene(EventID, boxGachaData?.Data.box_gacha_id ?? 0);
    }

    /// <summary>What the launcher's way home and the header's back button do.</summary>
    public void Close() => eventTopHeaderUI?.OnCloseButton();

    /// <summary>
    /// A rank counts only with points behind it: rank 0, or rank 5 without points, shows a dash.
    /// With points, 1234 is written as 1,234 where the culture groups by commas.
    /// </summary>
    public void UpdateMyRank(int rank) => SetText(nowRankText, rank < 1 || eventData is null || !HasPoints(eventData)
        ? "-"
        : DialogText.Format("EVENT_TOP_NOW_RANK_TEXT", rank.ToString("#,0")));

    /// <summary>The rules, once as the page first opens and whenever its button is pressed; the first showing is reported.</summary>
    public IEnumerator CreateEventRule()
    {
        if (eventData?.Data is not { } record)
        {
            EventSystemInstance.Enabled = true;
            yield break;
        }

        // The wire writes a missing list as an empty one: an event without rules opens no empty dialog.
        if (record.text is not { Length: > 0 })
        {
            yield break;
        }

        if (eventRuleModalTemplate == null)
        {
            OnOpenOrCloseModalEvent(false);
            yield break;
        }

        OnOpenOrCloseModalEvent(true);
        // The first showing is reported without waiting for the answer. The mark is set both on
        // this record and in the data manager, so neither a later press nor a reopened page
        // reports it again.
        if (record.is_url_view == 0)
        {
            new InfoViewEventUrl { post_data = { event_id = record.id } }.Send(QueueType.Sync);
            record.is_url_view = 1;
            EventDataManager.SetEventRuleView(record.id, 1);
        }

        if (Instantiate<EventRuleModalUI>(eventRuleModalTemplate) is not { } rule)
        {
            OnOpenOrCloseModalEvent(false);
            yield break;
        }

        var code = eventData.MasterData?.code ?? "";
        // Texts outside their period or marked revival_hide are dropped. For code "ev01", page 3
        // and a language name "en" the picture is "ev01_03_en.png", which the dialog finds under
        // its default folder, since Open gets an empty path.
        var pages = record.text.Where(text => text.IsInPeriod() && text.revival_hide == 0).Select(text => new EventRuleModalUI.Data
        {
            text = text.message,
            imagePath = string.Format("{0}_{1:00}_{2}.png", code, text.page, PictureLanguage.Name),
        }).ToList();
        RememberRenderTypeForModal();
        // Resumes after the player has closed the rules and the closing animation has run, so the
        // clean-up below does not cut it short.
        yield return rule.Open(pages, "");
        RestoreRenderTypeForModal();
        EventTopModalSetting.SetActiveLauncher(true);
        // The dialog may already have been destroyed while this routine was waiting on it.
        if (rule != null)
        {
            Destroy(rule.SceneObject);
        }

        OnOpenOrCloseModalEvent(false);
    }

    public void OnHantRewardInfo()
    {
        SePlayer.PlaySE(SeId.Select);
        if (eventData?.Data is null || rewardCardListTemplate == null || Instantiate<MissionCardListModal>(rewardCardListTemplate) is not { } list)
        {
            return;
        }

        OnOpenOrCloseModalEvent(true);
        RememberRenderTypeForModal();
        list.Init(eventData.AllRankingRewards_CardDatas, eventData.AllHantRewards_CardDatas);
        // Undoes what was done above: the render type and the open mark. It also turns the
        // launcher on, whatever state it was in.
        list.closeEvent = () =>
        {
            RestoreRenderTypeForModal();
            EventTopModalSetting.SetActiveLauncher(true);
            OnOpenOrCloseModalEvent(false);
        };
    }

    public void OnCardTap(CardDataManager.CharaCardData? charaCardData, CardDataManager.MemoryCardData? memoryCardData)
    {
        SePlayer.PlaySE(SeId.Select);
        // At least one card is needed, which is what makes the null-forgiving use of
        // memoryCardData below hold. If both are given, the character card is shown.
        if (cardInfoModalTemplate == null || (charaCardData is null && memoryCardData is null)
            || Instantiate<CardInfoModal>(cardInfoModalTemplate) is not { } dialog)
        {
            return;
        }

        EventTopModalSetting.SetActiveLauncher(false);
        // Held while the details are open; the close callback resumes it and turns the launcher
        // back on.
        PauseUpdateEventRewardEndDateTime();
        OwnedCardData card = charaCardData is not null ? charaCardData : memoryCardData!;
        dialog.Init(card, () =>
        {
            RestoreRenderTypeForModal();
            EventTopModalSetting.SetActiveLauncher(true);
            ResumeUpdateEventRewardEndDateTime();
        }, null, isRewardInfo: true, useTeamDataSin: false);
    }

    /// <summary>
    /// A box gacha also counts the points of its hunt record, even when NowHantPoint is 0. A
    /// missing hunt record counts as no points.
    /// </summary>
    private static bool HasPoints(EventDataManager.EventData eventData) =>
        eventData.NowHantPoint > 0 || (eventData.IsBoxGacha && eventData.Data.hunt?.point > 0);

    private void SetButtonActions()
    {
        SetButtonListener(hantRewardCheckButton, OnHantRewardCheckButton);
        SetButtonListener(rankingRewardCheckButton, OnRankingRewardCheckButton);
        SetButtonListener(eventRuleButton, OnEventRuleButton);
        SetButtonListener(hantRewardInfoButton, OnHantRewardInfo);
        SetButtonListener(eventGachaButton, OnEventGachaButton);
        // Decided once, when the listeners are set. This must therefore run after eventData is
        // assigned, and a later change of is_open needs another call.
        SetButtonListener(toMapButton, eventData?.Data.is_open == 1 ? OnToMapButton : MapNotOpen);
        buttonPickup?.SetButtonListener(OnPickup);
        buttonBoxGacha?.SetButtonListener(OnToBoxGacha);
        buttonBoxGachaList?.SetButtonListener(OnBoxGachaList);
    }

    private void CreateRewardConfirmModal(RewardConfirmModalUI.TabType tabType)
    {
        if (rewardConfirmModalTemplate == null || eventData is null)
        {
            return;
        }

        OnOpenOrCloseModalEvent(true);
        if (Instantiate<RewardConfirmModalUI>(rewardConfirmModalTemplate) is not { } modal)
        {
            OnOpenOrCloseModalEvent(false);
            return;
        }

        if (modal.Canvas is { } modalCanvas && canvas != null)
        {
            // One above the page's canvas, so that the dialog is drawn over it: 20 gives 21.
            modalCanvas.SortingOrder = canvas.SortingOrder + 1;
        }

        RememberRenderTypeForModal();
        // The first callback refreshes this page's badge and then the opener's. The second undoes
        // the opening steps above and releases the touch block.
        StartRoutine(modal.Initialize(eventData, tabType, toHomeEvent, () =>
        {
            UpdateBadgeInfo();
            badgeEvent?.Invoke();
        }, () =>
        {
            OnOpenOrCloseModalEvent(false);
            RestoreRenderTypeForModal();
            LoadingManager.UnblockTouch();
        }, hantIconTex, false, false, false));
        modal.myRankUpdateEvent = UpdateMyRank;
        // Kept so that DestroyModals can find the dialog and remove it together with the page.
        RewardConfirmModalUI = modal;
    }

    /// <summary>To the event's map, with a note of the way back. An event that is no hunt has no map to go to, and the button says so.</summary>
    private IEnumerator ToMap()
    {
        if (eventData?.Data is not { } record)
        {
            yield break;
        }

        // Checked before input is switched off, so the player can go on using the page after the
        // message.
        if (!IsExistHantData)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("EVENT_TOP_NO_MAP_TEXT"));
            yield break;
        }

        EventSystemInstance.Enabled = false;
        PauseUpdateEventRewardEndDateTime();
        var option = SceneQuest.Option;
        var isInitialize = false;
        // The way back differs by scene. From the quest scene it records the quest, chapter and
        // mode now shown. Home and the re-run scene have no such place and store "000" with -1 for
        // both numbers, and the re-run scene also notes the event and year to reopen. Any other
        // scene stores nothing.
        switch (SceneManager.CurrentSceneId)
        {
            case SceneId.SceneQuest:
                var (quest, chapter, mode) = ComaDataManager.Shown;
                option.SaveIsFromEventTopInfo(EventID, SceneId.SceneQuest, quest, chapter, mode, true);
                isInitialize = true;
                break;
            case SceneId.SceneHomeNew:
                option.SaveIsFromEventTopInfo(EventID, SceneId.SceneHomeNew, "000", -1, -1, false);
                break;
            case SceneId.SceneRerareVeruv:
                option.SaveIsFromEventTopInfo(EventID, SceneId.SceneRerareVeruv, "000", -1, -1, false);
                RerunApp.eventTopGoQuestOption = new() { selectEventId = EventID, openEventTop = true, selectYear = RerunApp.year };
                break;
        }

        // Chapter and difficulty are raised to at least 1, so a record with chapter 0 and
        // difficulty 2 boots into chapter 1, difficulty 2.
        option.SetBootInfo(
            MasterQuestDataManager.GetQuestCode(record.quest_id), Math.Max(record.chapter_no, 1), Math.Max(record.difficult_type_id, 1), -1, isInitialize);
        LoadingManager.SetProgressMax(3);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_EVENTTOP_LOADQUEST"));
        // Waited for so that the loading screen is up before the scene starts to change.
        yield return LoadingManager.SetScreenCaptureLoading(true);
        SceneManager.LoadAsync(SceneId.SceneQuest);
    }
}
