
/*
 * Builds the page of one event from its master data, its current record and, for box gacha events,
 * the box data. Initialize stores the event, chooses between the hunt and box gacha parts, then
 * starts the picture loads, fills the texts and finally shows or hides each block by the event's
 * status. That last step comes after the others because it overrides what they have shown. The
 * time watches are started at the end and later call the same methods to redraw the page when the
 * event opens, ends or stops giving rewards. Bound controls may be missing, so most steps pass
 * over null ones.
 */
using EngineUtil;
using EngineUtil.Animation;
using UI;
using MIRLAK.Common.Item;
using MIRLAK.Common.Effect;
using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event.BonusCardIcon;
using PictureLoadType = EngineUtil.GeneralImageManager.LoadType;
using RewardType = MIRLAK.Data.EventDataManager.EventData.RewardType;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>The full-screen page of one event: banners and dates, hunt points and the next reward, the rank, boosts and bonus cards.</summary>
public sealed partial class EventTopModalUI : UIBase
{
    private const string HomeTag = "home";
    /// <summary>
    /// Has to match the slots used in LoadAllBannerImage, 0 to 5. A seventh banner without raising
    /// this would write past the end of bannerLoaded.
    /// </summary>
    private const int BannerCount = 6;
    /// <summary>
    /// Index of the box gacha's panels in the two boost lists; other events use index 0.
    /// </summary>
    private const int BoxGachaBoosts = 1;
    private const int BirthdayEventType = 2;
    /// <summary>
    /// The two values of the record's status that mark a revived event. They choose the banner
    /// pictures and the mark, and turn the bonus cards off.
    /// </summary>
    private const int RevivalRelease = 4;
    private const int RevivalClose = 5;
    /// <summary>
    /// A neutral grey of 156 out of 255 with full alpha, put over the icons once the event has
    /// ended.
    /// </summary>
    private static readonly Color EndTint = new(0.6117647f, 0.6117647f, 0.6117647f, 1);

    [Bound] private SceneObject? rewardConfirmModalTemplate;
    [Bound] private SceneObject? eventRuleModalTemplate;
    [Bound] private SceneObject? rewardCardListTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private SceneObject? cardInfoModalTemplate;
    [Bound] private SceneObject? pickupTemplate;
    /// <summary>
    /// Picked by the master's effect_type, which counts from 1: type 1 takes the first template.
    /// </summary>
    [Bound] private SceneObject[] effectTemplates = [];

    [Bound] private Canvas? canvas;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private RawImage? captureImage;
    [Bound] private SceneObject? blockTap;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Transform? effectParent;

    [Bound] private RawImage? eventBanner_BG_Image;
    [Bound] private RawImage? eventBanner_Main_Image;
    [Bound] private RawImage? eventBanner_Logo_Image;
    [Bound] private RawImage? eventBanner_Header_Image;
    [Bound] private RawImage[] eventBanner_TitleBase_01_Images = [];
    [Bound] private RawImage[] eventBanner_TitleBase_02_Images = [];
    [Bound] private SceneObject? ReproduceMark;

    [Bound] private Label? eventDatesText;
    [Bound] private Label? eventEndText;
    [Bound] private SceneObject? eventEndMarkObj;
    [Bound] private SceneObject[] eventEndFilters = [];
    [Bound] private SceneObject? prereleaseObj;
    [Bound] private Label? prereleaseText;
    [Bound] private Label? textCountdown;
    [Bound] private Label? textCountdownNum;

    [Bound] private HantBoostInfoUI[] hantLimitBoostUIs = [];
    [Bound] private HantBoostInfoUI[] hantCardBoostUIs = [];
    [Bound] private Label[] eventLimitDateText = [];

    [Bound] private SceneObject? hantObj;
    [Bound] private Label? hantItemTitleText;
    [Bound] private HantPointInfoUI? hantPointInfoUI;
    [Bound] private Label? totalHantPointText;
    [Bound] private RawImage[] itemHantIcons = [];
    [Bound] private Label? nextRewardTitleText;
    [Bound] private Label? rewardNameText;
    [Bound] private Label? rewardNumText;
    [Bound] private Transform? rewardItemParent;
    [Bound] private SceneObject? goRewardRoot;
    [Bound] private SceneObject? goCompleteRoot;
    [Bound] private Label? textComplete;
    [Bound] private PushButton? hantRewardCheckButton;
    [Bound] private Label? hantRewardCheckButtonText;
    [Bound] private SceneObject[] hantRewardCheckButtonDisabledObjs = [];
    [Bound] private EventBadge? hantRewardCheckButtonBadge;

    [Bound] private SceneObject? rankingObj;
    [Bound] private Label? nowRankTitleText;
    [Bound] private Label? nowRankText;
    [Bound] private PushButton? rankingRewardCheckButton;
    [Bound] private Label? rankingRewardCheckButtonText;
    [Bound] private SceneObject[] rankingRewardCheckButtonDisabledObjs = [];

    [Bound] private PushButton? eventRuleButton;
    [Bound] private Label? eventRuleButtonText;
    [Bound] private PushButton? hantRewardInfoButton;
    [Bound] private Label? hantRewardInfoButtonText;
    [Bound] private SceneObject? hantRewardInfoButtonDisabled;
    [Bound] private PushButton? eventGachaButton;
    [Bound] private Label? eventGachaButtonText;
    [Bound] private SceneObject? eventGachaButtonDisabled;
    [Bound] private PushButton? toMapButton;
    [Bound] private Label? toMapButtonText;
    [Bound] private SceneObject[] toMapButtonDisabledObjs = [];
    [Bound] private RawImage? toMapButtonEventImage;
    [Bound] private TextButton? buttonPickup;

    [Bound] private SceneObject? goBoxGachaRoot;

    // The banner and the boosts under it, which stand at the left beside the hunt, the box gacha or the rank, and in the middle alone.
    [Bound("Body/Banner")] private RectTransform? bannerRoot;
    [Bound("Body/Boosts")] private RectTransform? boostsRoot;
    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 At)[]? besideAt;
    [Bound] private Label? textBoxGachaTitle;
    [Bound] private Label? textTotalTitle;
    [Bound] private Label? textTotalPoint;
    [Bound] private Label? textHaveTitle;
    [Bound] private Label? textHavePoint;
    [Bound] private Label? textBoxGachaInfo;
    [Bound] private TextButton? buttonBoxGacha;
    [Bound] private EventBadge? boxGachaBadgeNum;
    [Bound] private TextButton? buttonBoxGachaList;

    [Bound] private EventTopHeaderUI? eventTopHeaderUI;
    [Bound] private BonusCardIcon.BonusCardIcon? bonusCardIcon;

    private EventDataManager.EventData? eventData;
    private BoxGachaDataManager.BoxGachaData? boxGachaData;
    private Action? toHomeEvent;
    private Action? badgeEvent;
    private Action? onLauncherEvent;
    private Action? onCaptureDone;
    private Texture? hantIconTex;
    private string tagName = "";
    /// <summary>
    /// The limited and the card boost panel in use, picked from the lists above by
    /// InitBoxGachaSetting. They stay null when a list is too short, so callers have to allow for
    /// that.
    /// </summary>
    private HantBoostInfoUI? hantLimitBoostUI;
    private HantBoostInfoUI? hantCardBoostUI;
    /// <summary>
    /// One flag per banner slot, set when its load is over, whether or not a picture came.
    /// </summary>
    private readonly bool[] bannerLoaded = new bool[BannerCount];

    public RewardConfirmModalUI? RewardConfirmModalUI { get; private set; }

    public int EventID => eventData?.EventId ?? 0;

    /// <summary>The page's in and out clips.</summary>
    public AnimationInOut? ModalControl => anmInOut;

    public bool IsExistEventData => eventData?.Data is not null;

    /// <summary>
    /// The record is checked first, which is why the event can be taken as not null behind it.
    /// </summary>
    public bool IsOpenEvent => IsExistEventData && eventData!.EventStatus != EventStatus.Prerelease;

    public bool IsExistHantData => eventData is { IsHunt: true, Data.hunt: not null };

    public bool IsExistHantRewardData => IsExistHantData && eventData!.Data.hunt.reward.HasRows();

    public bool IsExistRankingData => eventData?.Data.ranking is not null;

    /// <summary>
    /// Decides whether the rank block is shown at all; a ranking without rewards does not count.
    /// </summary>
    public bool IsExistRankingRewardData => IsExistRankingData && eventData!.Data.ranking.reward.HasRows();

    private bool IsRevival => eventData?.Data.status is RevivalRelease or RevivalClose;

    /// <summary>
    /// No list and an empty list both count as loaded, so with nothing to wait for the answer is
    /// true.
    /// </summary>
    public static bool AllLoadedFlagTrue(IReadOnlyList<bool>? flags) => flags is null || flags.All(flag => flag);

    public static void SetActiveListObj(IEnumerable<SceneObject?>? list, bool active)
    {
        foreach (var item in list ?? [])
        {
            SetActive(item, active);
        }
    }

    /// <summary>
    /// Call it once the page's controls are bound. The fields are stored first because the methods
    /// below read the event from them and not from the parameters.
    /// </summary>
    public void Initialize(
        EventDataManager.EventData eventData, Action? closeEvent, Action? onPromoButtonEvent, Action? toHomeEvent, Action? badgeEvent,
        bool isFromQuestMap, bool isFromAnniversary)
    {
        (this.eventData, this.toHomeEvent, this.badgeEvent) = (eventData, toHomeEvent, badgeEvent);
        this.isFromQuestMap = isFromQuestMap;
        // Set before any load starts, since the pictures and icons below are requested under this
        // tag.
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew)
        {
            tagName = HomeTag;
        }

        // Has to come before the texts, the points and the boosts: it loads the box data that the
        // info text needs, drops the hunt point panel for box gachas and picks the boost panels.
        InitBoxGachaSetting();
        if (eventData.MasterData is { } master)
        {
            AppIconCreator.SetTexture(toMapButtonEventImage, eventData.EventId, null);
            LoadAllBannerImage(master);
            CreateEffect(master);
        }

        LoadHantItemIcons();
        SetInAnimation(eventData.MasterData);
        SetFixedTexts();
        SetTermText();
        SetButtonActions();
        SetNextRewardInfo();
        SetRankingInfo();
        hantPointInfoUI?.Initialize(eventData, false, null, null);
        // CreateEffect already makes none when effects are off, so this takes away the particles
        // that the page itself brings along.
        if (!SaveData.Instance.userData.IsEffect)
        {
            SceneObject.RemoveParticlesInChilren();
        }

        eventTopHeaderUI?.Initialize(closeEvent, toHomeEvent, isFromQuestMap, isFromAnniversary);
        SetBonusCardIcon();
        InitBoostInfo();
        // Comes after InitBoostInfo because it hides the card boost again for an event that has
        // not started or has ended.
        SetActiveObjByEventStatus();
        if (eventData.Data is { } record)
        {
            RestartEventEndWatch();
            if (IsRewardWatched)
            {
                RestartRewardEndWatch();
            }

            /// <summary>
            /// From here on OnEnable may restart the watches and the resume call may start the
            /// reward watch.
            /// </summary>
            isStartUpdateDateTime = true;
            SetActive(ReproduceMark, IsRevival);
            SetActive(buttonPickup, record.appeal_card?.list is { Length: > 0 });
        }

        // Reported for hunts that have rewards only; a hunt with an empty list sends nothing.
        if (eventData.IsHunt && eventData.Data.hunt.reward is { Length: > 0 })
        {
            Util.Ad.Event.Manager.Event_OpenHunt(eventData.EventId);
        }

        if (eventData.MasterData?.type == BirthdayEventType)
        {
            Util.Ad.Event.Manager.Event_OpenCharacterBirthday(eventData.EventId);
        }
    }

    public void SetLauncherEvent(Action? action) => onLauncherEvent = action;

    /// <summary>
    /// Whether there is a reward end to watch: a record with a quest, hunt data, and an event that
    /// is a hunt.
    /// </summary>
    private bool IsRewardWatched => eventData?.Data is { quest_id: > 0, hunt: not null } && eventData.IsHunt;

    private void InitBoxGachaSetting()
    {
        var isBoxGacha = eventData?.IsBoxGacha == true;
        var boosts = isBoxGacha ? BoxGachaBoosts : 0;
        hantLimitBoostUI = hantLimitBoostUIs.ElementAtOrDefault(boosts);
        hantCardBoostUI = hantCardBoostUIs.ElementAtOrDefault(boosts);
        if (!isBoxGacha)
        {
            ScreenLogManager.SendEventTopNormal(EventID);
            return;
        }

        SetActive(hantPointInfoUI, false);
        // Dropping the reference makes the later null-conditional calls pass over the panel, so
        // Initialize, Refresh and the reward end do not touch it in a box gacha event.
        hantPointInfoUI = null;
        boxGachaData = BoxGachaDataManager.Get(EventID);
        SetNowBoxGachaPoint();
        SetBoxGachaBadge();
        // The total comes from the hunt's points, while the points in hand come from the box data.
        // Before the start, or without hunt data, a dash stands in; otherwise thousands are
        // grouped, and zero is written as 0.
        SetText(textTotalPoint, DialogText.Format("EVENT_TOP_GETPOINT_TEXT",
            eventData!.EventStatus == EventStatus.Prerelease || eventData.Data.hunt is null ? "-" : eventData.Data.hunt.point.ToString("#,0")));
        ScreenLogManager.SendEventTopBoxGacha(EventID);
    }

    private void LoadAllBannerImage(MasterEvent.List master)
    {
        // Cleared before the first load, since a callback may set its flag at any time after that.
        Array.Clear(bannerLoaded);
        var folder = $"EventBanner/{master.code}/";
        // A revived event tries its own background and main picture first and falls back to the
        // ordinary ones. The other four banners are the same for both.
        if (IsRevival)
        {
            LoadBanner(0, folder + master.EventBanner_BG_Reproduce_Path, [eventBanner_BG_Image], folder + master.EventBanner_BG_Path);
            LoadBanner(1, folder + master.EventBanner_Main_Reproduce_Path, [eventBanner_Main_Image], folder + master.EventBanner_Main_Path);
        }
        else
        {
            LoadBanner(0, folder + master.EventBanner_BG_Path, [eventBanner_BG_Image]);
            LoadBanner(1, folder + master.EventBanner_Main_Path, [eventBanner_Main_Image]);
        }

        LoadBanner(2, folder + master.EventBanner_Logo_Path, [eventBanner_Logo_Image]);
        LoadBanner(3, folder + master.EventTop_Header_Path, [eventBanner_Header_Image]);
        LoadBanner(4, folder + master.EventTop_TitleBase01_Path, eventBanner_TitleBase_01_Images);
        LoadBanner(5, folder + master.EventTop_TitleBase02_Path, eventBanner_TitleBase_02_Images);
    }

    /// <summary>
    /// Loads one picture into all images of its slot.
    /// </summary>
    private void LoadBanner(int slot, string path, RawImage?[] images, string? fallback = null)
    {
        GeneralImageManager.Load(path, texture =>
        {
            // The second try is made without a fallback, so it ends there even if that picture is
            // missing too. The slot's flag stays false until the second try is over.
            if (texture == null && fallback is not null)
            {
                LoadBanner(slot, fallback, images);
                return;
            }

            // The page may have been destroyed while the picture was loading; its images are then
            // left alone.
            if (this != null && texture != null)
            {
                Array.ForEach(images, image => SetTexture(image, texture));
            }

            bannerLoaded[slot] = true;
        }, PictureLoadType.LoadOrDownload, tagName, bHighPriority: true);
    }

    private void CreateEffect(MasterEvent.List master)
    {
        // Type 0 or less means no effect, and a type beyond the templates gives none either: with
        // three templates, type 3 takes index 2 and type 4 finds nothing.
        if (!SaveData.Instance.userData.IsEffect || master.effect_type <= 0 || effectTemplates.ElementAtOrDefault(master.effect_type - 1) is not { } template)
        {
            return;
        }

        if (Instantiate<ParticleSystem>(template, effectParent) is { } effect)
        {
            SetActive(effect, true);
            EffectLoader.LoadTexture(effect, "Effect/" + master.texture, null);
        }
    }

    private void LoadHantItemIcons()
    {
        if (eventData is null || ItemDataManager.Get(eventData.HantItemId)?.MasterData is not { } item || itemHantIcons.Length == 0)
        {
            return;
        }

        // Hidden until the picture has arrived, so no blank icons are seen. If the load brings
        // none they stay hidden.
        SetActiveListObj(itemHantIcons.Select(icon => icon?.SceneObject), false);
        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            if (this == null || texture == null)
            {
                return;
            }

            Array.ForEach(itemHantIcons, icon => SetTexture(icon, texture));
            SetActiveListObj(itemHantIcons.Select(icon => icon?.SceneObject), true);
            hantIconTex = texture;
        }, PictureLoadType.LoadOrDownload, tagName);
    }

    private void SetInAnimation(MasterEvent.List? master)
    {
        // No master, or a type below 2, gives 1 and so EventTop_In_Type01; type 3 gives
        // EventTop_In_Type03. The out clip is the same for all.
        var type = master is null || master.animation_type < 2 ? 1 : master.animation_type;
        anmInOut?.SetAnimationName($"EventTop_In_Type{type:00}", "EventTop_Out");
    }

    private void SetFixedTexts()
    {
        SetText(nowRankTitleText, string.Format(LocalizeManager.Get("EVENT_TOP_NOW_RANK_TITLE")));
        (Label? Label, string Key)[] texts =
        [
            (hantItemTitleText, "EVENT_TOP_NOW_HANT_ITEM_TITLE"), (nextRewardTitleText, "EVENT_TOP_NEXT_REWARD_TITLE"),
            (totalHantPointText, "EVENT_TOP_NOW_HANT_ITEM_TOTAL_TITLE"), (prereleaseText, "EVENT_TOP_EVENT_PRERELEASE_TEXT"),
            (textCountdown, "EVENT_RELEASE_TIME_TEXT"), (hantRewardCheckButtonText, "EVENT_TOP_POINT_REWARD_BUTTON_TEXT"),
            (rankingRewardCheckButtonText, "EVENT_TOP_RANKING_REWARD_BUTTON_TEXT"), (eventRuleButtonText, "EVENT_TOP_EVENT_RULE_BUTTON_TEXT"),
            (hantRewardInfoButtonText, "EVENT_TOP_HANT_REWARD_INFO_BUTTON_TEXT"), (eventGachaButtonText, "EVENT_TOP_GACHA_BUTTON_TEXT"),
            (toMapButtonText, "EVENT_TOP_MAP_BUTTON_TEXT"), (eventEndText, "EVENT_TOP_EVENT_END_TEXT"), (textComplete, "EVENT_TOP_HANT_COMPLETE"),
            (textBoxGachaTitle, "EVENT_TOP_BOXGACHA_TITLE"), (textTotalTitle, "EVENT_TOP_BOXGACHA_TOTAL_TITLE"),
            (textHaveTitle, "EVENT_TOP_BOXGACHA_HAVE_TITLE"),
        ];
        foreach (var (label, key) in texts)
        {
            SetText(label, LocalizeManager.Get(key));
        }

        buttonPickup?.SetText(LocalizeManager.Get("EVENT_TOP_PICKUP"));
        buttonBoxGacha?.SetText(LocalizeManager.Get("EVENT_TOP_BOXGACHA_GO_BUTTON"));
        buttonBoxGachaList?.SetText(LocalizeManager.Get("EVENT_TOP_BOXGACHA_LIST_BUTTON"));
        // Takes the first cost of the first box with an id other than 0. If any link of that chain
        // is missing, the text is left as it was.
        if (boxGachaData?.Data.list.FindRow(box => box.box_gacha_id != 0)?.Master?.cost?.FirstOrDefault() is { } cost)
        {
            SetText(textBoxGachaInfo, DialogText.Format("EVENT_TOP_BOXGACHA_INFO", cost.need_count));
        }
    }

    /// <summary>The event's date, or the time left to receive its rewards once it has closed.</summary>
    private void SetTermText()
    {
        if (eventDatesText is null || eventData?.Data is not { } record)
        {
            return;
        }

        // White is used when the master names no colour; one that can't be parsed leaves the
        // label's colour unchanged.
        if (Color.TryParse(eventData.MasterData?.text_period_color ?? "#FFFFFF", out var colour))
        {
            eventDatesText.Color = colour;
        }

        if (eventData.EventStatus == EventStatus.Close)
        {
            SetBrowseTerm();
        }
        else if (eventData.MasterData is not null)
        {
            // The end is turned into the device's local time for display, while the watches
            // compare the unconverted value with the game clock.
            var end = record.End.ToLocalTime();
            SetText(eventDatesText, DialogText.Format("EVENT_TOP_EVENT_DATE", end.Year, end.Month, end.Day, end.Hour, end.Minute));
        }
    }

    /// <summary>Until when the rewards can be received; once that has passed (a closed re-run opened again for a look), that it has.</summary>
    private void SetBrowseTerm()
    {
        // For an event without hunt data the label keeps what it had, as there is no reward time
        // to tell.
        if (eventData is { IsHunt: true, Data.hunt: { } hunt })
        {
            var end = hunt.RewardEnd.ToLocalTime();
            SetText(eventDatesText, GameTimer.Now < hunt.RewardEnd
                ? DialogText.Format("REWARD_CONFIRM_MODAL_CAN_BROWSE_TERM_TEXT", end.Year, end.Month, end.Day, end.Hour, end.Minute)
                : LocalizeManager.Get("REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_TEXT"));
        }
    }

    private void SetNextRewardInfo()
    {
        if (eventData?.Data is null)
        {
            return;
        }

        // A finished hunt has no next reward, so the complete panel takes its place and the rest
        // is passed over.
        if (eventData.IsComplete)
        {
            SetActive(goRewardRoot, false);
            SetActive(goCompleteRoot, true);
            return;
        }

        SetActive(goRewardRoot, true);
        SetActive(goCompleteRoot, false);
        // Before the start the name and number are emptied. In any other state without a next
        // reward the texts are left as they were.
        if (eventData.NowNextHantRewardData is not { } next)
        {
            if (eventData.EventStatus == EventStatus.Prerelease)
            {
                SetText(rewardNameText, "");
                SetText(rewardNumText, "");
            }

            return;
        }

        // A number only means something for items; for cards and collections the label is filled
        // but hidden.
        SetActive(rewardNumText, next.rewardType == RewardType.Item);
        SetText(rewardNumText, DialogText.Format("EVENT_TOP_NEXT_REWARD_NUM_TEXT", next.getCount));
        SetText(rewardNameText, rewardNameText is null ? next.rewardName : DialogText.OneLine(next.rewardName, rewardNameText));
        CreateNextRewardIcon(next);
        UpdateBadgeInfo();
    }

    private void CreateNextRewardIcon(EventDataManager.EventData.NextHantRewardData next)
    {
        if (rewardItemParent is null)
        {
            return;
        }

        // Icons from an earlier call are removed first, or each refresh would add one more. The
        // children are copied to a list so that destroying them does not disturb the loop.
        foreach (var child in rewardItemParent.Children.ToList())
        {
            Destroy(child.SceneObject);
        }

        // The guards also create the icon, so a case is taken only if its template exists and gave
        // the wanted component. A card fragment is tried before the plain item; without a fragment
        // template it falls through to the item icon. A card without a template gets no icon.
        switch (next.rewardType)
        {
            case RewardType.Card when cardSTemplate != null && Instantiate<CardSUI>(cardSTemplate, rewardItemParent) is { } card:
                SetActive(card, true);
                // The reward carries either a character card or a memory card, and the tap hands
                // over the one it has with null for the other.
                if (next.charaCardData is { } chara)
                {
                    card.Init(chara.charaCard, onClick: () => OnCardTap(chara, null), IsNoUser: true, tagName: tagName);
                }
                else if (next.memoryCardData is { } memory)
                {
                    card.Init(memory.memoryCard, onClick: () => OnCardTap(null, memory), IsNoUser: true, tagName: tagName);
                }

                break;
            case RewardType.Item when next.itemData?.ItemType == (int)ItemType.CardFragment && cardPartsSTemplate != null
                && Instantiate<CardPartsSUI>(cardPartsSTemplate, rewardItemParent) is { } fragment:
                SetActive(fragment, true);
                fragment.Init(next.itemData.ItemId, () => OpenFragment(next.itemData.ItemId), tagName: tagName);
                break;
            case RewardType.Item or RewardType.Collection when itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, rewardItemParent) is { } item:
                SetActive(item, true);
                if (next.masterCollection is { } collection)
                {
                    item.Init(collection.collection_id);
                }
                else
                {
                    item.Init(next.itemData, 0, tagName: tagName);
                }

                // Tied to the item's own info dialog, so opening it pauses the reward watch just
                // as the fragment's detail does.
                item.OnOpenViewItemInfoAction = () => OnOpenChildDialog(true);
                item.OnCloseViewItemInfoAction = () => OnOpenChildDialog(false);
                break;
        }
    }

    private void OpenFragment(int itemId)
    {
        // Announced before the dialog opens, so the render type saved is the page's and not one
        // that the dialog might set. The closing callback makes the matching restore.
        OnOpenChildDialog(true);
        ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(itemId), () => OnOpenChildDialog(false), true);
    }

    /// <summary>A detail of the next reward: the phone frame takes the dialog's look, and the reward watch waits.</summary>
    private void OnOpenChildDialog(bool isOpen)
    {
        // While a detail is open the reward notice must not appear over it. Should the time run
        // out meanwhile, the notice follows when the watch resumes on closing.
        if (isOpen)
        {
            RememberRenderTypeForModal();
            PauseUpdateEventRewardEndDateTime();
            return;
        }

        RestoreRenderTypeForModal();
        ResumeUpdateEventRewardEndDateTime();
        EventTopModalSetting.SetActiveLauncher(true);
    }

    private void SetRankingInfo()
    {
        if (eventData?.Data is not { } record)
        {
            return;
        }

        // A known ranking gives the rank. Without one a dash is written before the start only, and
        // in other states the label keeps its text.
        if (record.ranking is not null)
        {
            UpdateMyRank(record.ranking.rank);
        }
        else if (eventData.EventStatus == EventStatus.Prerelease)
        {
            SetText(nowRankText, "-");
        }
    }

    private void SetBonusCardIcon()
    {
        // Without hunt data the cards are set from an empty list and gacha id 0, while a revived
        // event or one without a record hides them.
        if (eventData?.Data is { } record && !IsRevival)
        {
            bonusCardIcon?.Set(record.hunt?.card_boost ?? [], record.hunt?.card_boost_gacha_id ?? 0, record.End);
        }
        else
        {
            SetActive(bonusCardIcon, false);
        }
    }

    private void InitBoostInfo()
    {
        // Both are hidden first, so leaving early, without a record or with a closed event, shows
        // no boost from an earlier call.
        SetActive(hantLimitBoostUI, false);
        SetActive(hantCardBoostUI, false);
        if (eventData?.Data is not { } record || record.status == (int)EventStatus.Close)
        {
            return;
        }

        // A rate of 1 changes nothing, so the panel appears only above it. The text is set either
        // way.
        SetActive(hantCardBoostUI, eventData.HantSpecialRate > 1);
        hantCardBoostUI?.Set(LocalizeManager.Get("EVENT_TOP_CARD_BOOST_TEXT"), DialogText.Format("EVENT_TOP_BOOST_RATE", eventData.HantSpecialRate));
        var boost = record.hunt?.boost;
        var rate = eventData.HantLimitedTimeRate;
        // The start counts as inside and the end as outside: a boost from 10:00 to 12:00 shows at
        // 10:00 and is gone at 12:00. The countdown hides the panel at the same moment.
        var isActive = boost is not null && rate > 1 && boost.Start <= GameTimer.Now && GameTimer.Now < boost.End;
        SetActive(hantLimitBoostUI, isActive);
        hantLimitBoostUI?.Set(LocalizeManager.Get("EVENT_HANT_BOOST_TEXT"), DialogText.Format("EVENT_TOP_BOOST_RATE", rate.ToString(CultureInfo.CurrentCulture)));
        if (isActive)
        {
            // Set before the countdown starts, because its first pass reads it and would hide the
            // panel if it still held the default date.
            endLimitHantBoostTime = boost!.End;
            RestartLimitBoostCountdown();
            isStartUpdateLimitHantBoostDateTime = true;
        }
    }

    /// <summary>
    /// An event with neither hunt, box gacha nor rank, such as a revived story event, has nothing to show beside its banner: the banner
    /// and its boosts then stand in the middle of the page rather than leave its right half empty.
    /// </summary>
    private void PlaceBanner(bool alone)
    {
        RectTransform?[] parts = [bannerRoot, boostsRoot];
        // The bound layout is saved on the first call only. Later calls may find the parts already
        // moved to the middle and would otherwise save that as the place to return to. A missing
        // part takes a default entry so that both lists stay paired by index.
        besideAt ??= [.. parts.Select(part => part is null ? default : (part.AnchorMin, part.AnchorMax, part.Pivot, part.AnchoredPosition))];
        foreach (var (part, beside) in parts.Zip(besideAt))
        {
            // Only the horizontal values change for the middle, always worked out from the saved
            // ones: a part saved at (-300, 40) stands at (0, 40) when alone and returns to (-300,
            // 40) otherwise.
            if (part is null)
            {
                continue;
            }

            (part.AnchorMin, part.AnchorMax, part.Pivot, part.AnchoredPosition) = alone
                ? (beside.Min with { X = 0.5f }, beside.Max with { X = 0.5f }, beside.Pivot with { X = 0.5f }, beside.At with { X = 0 })
                : beside;
        }
    }

    private void SetActiveObjByEventStatus()
    {
        if (eventData is null)
        {
            return;
        }

        var status = eventData.EventStatus;
        var isPrerelease = status == EventStatus.Prerelease;
        SetActive(prereleaseObj, isPrerelease);
        // A box gacha event has its own block, so the hunt block stays hidden there even if hunt
        // rewards exist.
        SetActive(hantObj, eventData.IsHunt && eventData.Data.hunt?.reward is { Length: > 0 } && !eventData.IsBoxGacha);
        SetActive(goBoxGachaRoot, eventData.IsBoxGacha);
        SetActive(rankingObj, IsExistRankingRewardData);
        // Reads the active state of the three blocks, so it has to come after the lines that set
        // them.
        PlaceBanner(alone: hantObj?.ActiveSelf != true && goBoxGachaRoot?.ActiveSelf != true && rankingObj?.ActiveSelf != true);
        // Sets the buttons for an event not yet started or running. The closed state and the
        // passed reward time below dim some of them again, so they must follow.
        SetActiveButtonDisabled(isPrerelease);

        // The wire always carries a gacha block; one without a gacha leads nowhere, so its button is not offered.
        SetActive(eventGachaButton, eventData.Data.gacha.gacha_id > 0);
        // Nor is a rules button that would open nothing.
        SetActive(eventRuleButton, eventData.Data.text is { Length: > 0 });
        var hasCards = eventData.AllHantRewards_CardDatas.Length > 0 || eventData.AllRankingRewards_CardDatas.Length > 0;
        SetActive(hantRewardInfoButton, !isPrerelease && hasCards);
        SetActive(hantRewardInfoButtonDisabled, isPrerelease && hasCards);
        if (isPrerelease)
        {
            // InitBoostInfo may have shown it from the rate alone, but before the start it gives
            // nothing.
            SetActive(hantCardBoostUI, false);
        }
        else if (status == EventStatus.Close)
        {
            SetEventEndAction();
        }

        // Comes last because SetActiveButtonDisabled has just cleared the dimming that this puts
        // on the reward button.
        if (IsRewardTimeOver)
        {
            SetRewardTimeOver();
        }
    }

    /// <summary>
    /// The end itself counts as over, matching the reward watch, which waits only while the clock
    /// is before it. Box gacha events are left out.
    /// </summary>
    private bool IsRewardTimeOver => eventData is { IsHunt: true, IsBoxGacha: false, Data.hunt: { } hunt } && GameTimer.Now >= hunt.RewardEnd;

    /// <summary>
    /// Once the rewards can no longer be received the panel promises none: no points still to go, no next reward, and the rewards'
    /// button dimmed as a way to look, not the page's main action.
    /// </summary>
    private void SetRewardTimeOver()
    {
        hantPointInfoUI?.SetRewardTimeOver();
        // Both panels go, so a completed hunt no longer shows its complete mark either.
        SetActive(goRewardRoot, false);
        SetActive(goCompleteRoot, false);
        // Only the dimmed look is laid over it; the button's interactable state is not touched, so
        // this does not stop it from being pressed.
        SetActiveListObj(hantRewardCheckButtonDisabledObjs, true);
    }

    /// <summary>
    /// Turns the hunt, rank, map and gacha buttons together, look and interactable state alike. The
    /// rules button is not among them and stays usable before the start.
    /// </summary>
    private void SetActiveButtonDisabled(bool disabled)
    {
        SetActiveListObj(hantRewardCheckButtonDisabledObjs, disabled);
        SetActiveListObj(rankingRewardCheckButtonDisabledObjs, disabled);
        SetActiveListObj(toMapButtonDisabledObjs, disabled);
        SetActive(eventGachaButtonDisabled, disabled);
        SetButtonInteractable(hantRewardCheckButton, !disabled);
        SetButtonInteractable(rankingRewardCheckButton, !disabled);
        SetButtonInteractable(toMapButton, !disabled);
        SetButtonInteractable(eventGachaButton, !disabled);
    }

    /// <summary>The ended look: no way to the map or the gacha, the end mark and filters, greyed icons and the browse term.</summary>
    private void SetEventEndAction()
    {
        // The hunt and rank reward buttons are left out on purpose of the list here, so they keep
        // their state after the end of the event.
        SetActiveListObj(toMapButtonDisabledObjs, true);
        SetButtonInteractable(toMapButton, false);
        SetActive(eventGachaButtonDisabled, true);
        SetButtonInteractable(eventGachaButton, false);
        SetActive(hantCardBoostUI, false);
        SetActive(eventEndMarkObj, true);
        SetActiveListObj(eventEndFilters, true);
        SetColor(toMapButtonEventImage, EndTint);
        Array.ForEach(itemHantIcons, icon => SetColor(icon, EndTint));
        // Replaces the event's date with the time left for rewards, since the end watch gets here
        // without passing through SetTermText.
        SetBrowseTerm();
        bonusCardIcon?.SetButtonEnabled(false);
    }
}
