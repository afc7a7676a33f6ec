/*
 * Draws a co-op mission and keeps its buttons in step with claims and with the closing time. Init
 * runs the base Init, which already calls this class's CreateView, and then sets the texts and the
 * goal list's callbacks. A goal's claim goes through OnGet and receive-all through the base's
 * routine; both come back through GetAfterReload or ReCreateView. While the screen is enabled,
 * TimeLoop watches the clock and switches to the closed look through SetEventClose.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;
using ListEntry = MIRLAK.SceneMission.MissionCardListModal.MissionCardListModalData;

namespace MIRLAK.SceneMission;

/// <summary>
/// A co-op mission, whose count the whole town makes together: its goals, the periods to play and to receive, the challenge that
/// leads to where it is played, and the claim of each goal reached.
/// </summary>
public sealed class MissionScreenUICoopUI : MissionScreenUIBase
{

    [Bound] private RawImage? imageBg;
    [Bound] private RawImage? imagePattern;
    [Bound] private RawImage? imageBanner;
    [Bound] private RawImage? imageLogo;
    [Bound] private ClipPlayer? animBanner;
    [Bound] private SceneObject? goEndMark;
    [Bound] private Label? textEventEnd;
    [Bound] private Label? receiveAllBtnText;
    [Bound] private Label? textTime;
    [Bound] private Label? textReceive;
    [Bound] private SceneObject? receiveAllDisable;
    [Bound] private SceneObject? receiveAllFilter;
    [Bound] private Graphic? receiveAllGra;
    [Bound] private Graphic? receiveAllGraBaseClear;
    [Bound] private PushButton? receiveAllBtn;
    [Bound] private PushButton? buttonDetail;
    [Bound] private MissionCoopList? coopList;

    /// <summary>
    /// Non-null only while the watch runs. OnEnable relies on that to start no second one.
    /// </summary>
    private FrameWatch? timeLoop;

    private Mission.List? Record => missionDataList?.missionList;

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        // Ends in the CreateView override below, so the background, banner and goal list are drawn
        // before the lines that follow. Record can be read from here on because the base has
        // filled missionDataList.
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetText(textEventEnd, LocalizeManager.Get("MISSION_EVENT_END"));
        // A mission without a close time hides this label. Local would otherwise put the current
        // time in it, as it does for empty text.
        SetActive(textTime, Record is { close.Length: > 0 });
        SetText(textTime, string.Format(LocalizeManager.Get("MISSION_COOP_PERIOD_PLAY"), Local(Record?.close)));
        SetText(textReceive, string.Format(LocalizeManager.Get("MISSION_COOP_PERIOD_RECEIVE"), Local(Record?.reward_close)));
        SetText(receiveAllBtnText, LocalizeManager.Get("MISSION_RECEIVE_ALL"));
        if (coopList != null)
        {
            // The callbacks are set after the list's own Init and lead its buttons back to
            // OnChallenge and OnGet.
            coopList.Init(missionDataList);
            (coopList.OnChallenge, coopList.OnGet) = (OnChallenge, OnGet);
        }

        SetButtonListener(receiveAllBtn, AllRewardGet);
    }

    public override void CreateView()
    {
        base.CreateView();
        SetBg();
        // The base has just looked the list up again, and it may be null or lack master data. Then
        // the drawing is skipped, but the badge and the receive-all button are still brought up to
        // date.
        if (missionDataList?.master_mission is { } master)
        {
            SetEffect(master.effect_type, master.texture);
            SetBannerAndLogo(master.mission_code);
            SetDetail();
            coopList?.CreateView(missionDataList);
        }

        tabBadgeAct?.Invoke();
        // Needs a goal with status 1 and a record whose is_join is not 0.
        ShowReceiveAll(Claimable() && Record?.is_join != 0);
    }

    public override void GetAfterReload()
    {
        base.GetAfterReload();
        // Only the goal list is redrawn after a claim, so the banner animation, background and
        // effect are not started again.
        coopList?.CreateView(missionDataList);
        tabBadgeAct?.Invoke();
        // The close moment itself counts as closed, which matches TimeLoop. An empty close time
        // never closes the mission here.
        var closed = Record is { close.Length: > 0 } list && list.Close <= GameTimer.Now;
        ShowReceiveAll(Claimable() && !closed);
    }

    public void SetBg()
    {
        // Both images are hidden first, so a mission without a background, or one whose texture
        // fails to load, does not keep the previous picture.
        SetActive(imagePattern, false);
        SetActive(imageBg, false);
        if (missionDataList?.master_mission is not { } master)
        {
            return;
        }

        // Type 1 is the pattern and type 2 the full picture. Another type, or one whose image is
        // not bound, gives nulls and ends the method with both images hidden.
        var (image, path) = master.background_type switch
        {
            1 when imagePattern != null => (imagePattern, imageBgPatternPath),
            2 when imageBg != null => (imageBg, imageBgPath),
            _ => (null, null),
        };
        if (image is null || path is null)
        {
            return;
        }

        GeneralImageManager.Load(string.Format(System.Globalization.CultureInfo.InvariantCulture, path, master.mission_code), texture =>
        {
            // The load may finish after the screen is gone, or without a texture.
            if (this == null || texture == null)
            {
                return;
            }

            // The pattern is tiled, so its texture has to repeat past its edges; the full picture
            // keeps its own wrap mode.
            if (image == imagePattern)
            {
                texture.Wrap = TextureWrap.Repeat;
            }

            SetTexture(image, texture);
            SetActive(image, true);
        }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
    }

    public void SetBannerAndLogo(string missionCode)
    {
        // The banner is the condition for all that follows: without it the logo is not loaded and
        // the animation does not play.
        if (imageBanner == null)
        {
            return;
        }

        // Clears the previous mission's banner, which would otherwise stay visible until the new
        // one has loaded.
        imageBanner.Texture = null;
        var language = PictureLanguage.Name;
        GeneralImageManager.Load(Format(imageBannerPath, missionCode, language), imageBanner, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        if (imageLogo != null)
        {
            SetActive(imageLogo, false);
            GeneralImageManager.Load(Format(imageLogoPath, missionCode, language), texture =>
            {
                if (this != null && texture != null)
                {
                    SetTexture(imageLogo, texture);
                    SetActive(imageLogo, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        }

        animBanner?.Play("Mission_PanelBanner_In");
    }

    /// <summary>The cards that the goals give, their own and those their fragments make up.</summary>
    public void SetDetail()
    {
        // A new list for each call, captured by the button's listener below, so the dialog shows
        // the cards gathered for the mission last drawn.
        var entries = new List<ListEntry>();
        var head = LocalizeManager.Get("MISSION_MODAL_CARDLIST_GET_HEAD");
        if (rewardModalTemplate != null)
        {
            foreach (var order in (missionDataList?.missionDatas ?? []).Select(data => data.master_mission).OfType<MasterMission.Tab.Mission.Order>())
            {
                if (order.card_id > 0)
                {
                    // When an order names a card that cannot be resolved, the whole order is
                    // skipped, its fragment items included. An order with card_id 0 has no card of
                    // its own and goes straight to its items.
                    if (Entry(order.card_id, order.card_type, head) is not { } card)
                    {
                        continue;
                    }

                    entries.Add(card);
                }

                foreach (var item in order.reward_item ?? [])
                {
                    // Goes from the reward item to the card in three steps: the item must be a
                    // card fragment, the fragment master must have a row with its item_id, and
                    // that row's card must resolve. A failure at any step leaves the item out.
                    if (item is not null && ItemDataManager.Get(item.item_id)?.ItemType == (int)ItemType.CardFragment
                        && ResponseCache.MetaGetData?.master_fragment.list.FindRow(row => row.item_id == item.item_id) is { } fragment
                        && Entry(fragment.card_id, fragment.card_type, head) is { } made)
                    {
                        entries.Add(made);
                    }
                }
            }
        }

        // Without a modal template no entries were gathered, so the button is hidden in that case
        // too.
        SetActive(buttonDetail, entries.Count > 0);
        SetButtonListener(buttonDetail, () =>
        {
            if (rewardModalTemplate != null)
            {
                Instantiate<MissionCardListModal>(rewardModalTemplate)?.Init([.. entries]);
            }
        });
    }

    /// <summary>Leads to where the mission is played, once no claim is on its way; a mission that cannot be entered says so.</summary>
    public void OnChallenge()
    {
        // A missing record is refused like is_access_able 0, and so is a mission with an empty
        // access list. Only the first access entry is used.
        if (Record is not { is_access_able: not 0 } || missionDataList?.master_mission?.access is not [{ } access, ..])
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("MISSION_COOP_ACCESS_DENIED"));
            return;
        }

        SePlayer.PlaySE(SeId.DecideBig);
        // Copied before the wait, because the fields may have changed by the time the queued calls
        // are done and the callback runs.
        var missionId = mission_id;
        var returnHome = returnHomeAct;
        ModalManager.StartRoutineByInstance(MissionUI.WaitApi(() =>
        {
            (SceneHome.SceneHome.isOpenMissionPage, SceneHome.SceneHome.openMissionID, SceneHome.SceneHome.openCardId) = (true, missionId, 0);
            MissionListItemUIBase.Go(access.access_type, access.id, returnHome, OpenHowToGetCardModal, false);
        }));
    }

    // The claim runs on the toasts' host: leaving the tab during its toasts must not cut it short and leave the next claim waiting.
    public void OnGet(int orderId) => ToastCommonManager.StartRoutineByInstance(
        MissionUI.GetMissionReward(orderId, null, GetAfterReload, ReCreateView, rewardGetModalTemplate, true, null));

    public void OpenHowToGetCardModal(int cardId) => StartRoutine(HowToGetCard(cardId));

    public void SetEventClose()
    {
        coopList?.SetEventClose();
        SetActive(goEndMark, true);
        // This label is hidden in OnCreate and appears only here, once playing is over, and only
        // if there is a time limit for receiving.
        SetActive(textReceive, Record is { reward_close.Length: > 0 });
        SetActive(textTime, false);
    }

    protected override void OnCreate() => SetActive(textReceive, false);

    protected override void OnEnable()
    {
        if (timeLoop is null)
        {
            timeLoop = WhileShown(TimeLoop);
        }
    }

    protected override void OnDisable()
    {
        // Stopping and clearing belong together: a stopped watch left in the field would keep
        // OnEnable from starting a new one.
        timeLoop?.Stop();
        timeLoop = null;
    }

    private static string Format(string pattern, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, values);

    /// <summary>
    /// Empty text is replaced by the current time, which keeps ToDateTime from having to parse it.
    /// The result is shown in local time.
    /// </summary>
    private static string Local(string? time) =>
        DateText.DateAndTime((string.IsNullOrEmpty(time) ? GameTimer.Now : time.ToDateTime()).ToLocalTime());

    /// <summary>
    /// Type 1 looks up a character card and type 2 a memory card. An unknown type, or a card
    /// without master data, gives null, and SetDetail leaves it out.
    /// </summary>
    private static ListEntry? Entry(int cardId, int cardType, string head) => cardType switch
    {
        1 when CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1) is { master_charaCard: not null } chara =>
            new ListEntry { chara = chara, card_type = 1, missionName = "", missionHead = head },
        2 when CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1) is { master_memoryCard: not null } memory =>
            new ListEntry { memory = memory, card_type = 2, missionName = "", missionHead = head },
        _ => null,
    };

    /// <summary>
    /// Comparing with true turns a missing list into false.
    /// </summary>
    private bool Claimable() => missionDataList?.missionDatas?.Exists(data => data.mission?.mission_status == 1) == true;

    /// <summary>
    /// The dimming objects and the raycast targets change together, so a button that looks disabled
    /// also takes no taps.
    /// </summary>
    private void ShowReceiveAll(bool available)
    {
        SetActive(receiveAllDisable, !available);
        SetActive(receiveAllFilter, !available);
        SetRaycastTarget(receiveAllGra, available);
        SetRaycastTarget(receiveAllGraBaseClear, available);
    }

    private IEnumerator HowToGetCard(int cardId)
    {
        // The access data is read on the next line only after this request has finished.
        yield return TargetAccessManager.WaitRequest(SceneType.Mission);
        yield return ModalManager.OpenHowToGetCard(cardId, TargetAccessManager.Get(SceneType.Mission), null, 0, true);
    }

    // The event closes at its close time, or when the server has marked it closed; until then, true.
    private bool TimeLoop()
    {
        // Without a record the watch goes on, since one may come with a later reload. Status 2
        // closes the event even before its close time; with an empty close time it is the only
        // thing that does.
        if (Record is not { } record || (record.status != 2 && (record.close.Length == 0 || GameTimer.Now < record.Close)))
        {
            return true;
        }

        SetEventClose();
        // Returning false ends the watch, and clearing the field lets a later OnEnable start
        // another. If the event is still closed, that one applies the same closed look again.
        timeLoop = null;
        return false;
    }
}
