/*
 * Fills one row of a how-to-get list in either of two ways and handles its tap. Init takes an
 * access record, names it through Describe and sends taps to Tap, which picks a scene by access
 * type and runs it through Move, between the caller's two callbacks. The InitFor methods go
 * through Fill instead, leave accessData alone and attach their own tap action. The open or closed
 * state lives in the record's is_able, which SetOpen rewrites and Tap reads; Recheck judges it
 * again whenever the row is enabled.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SplashScreen;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>One row of a how-to-get list: where a route leads, dimmed while it is closed.</summary>
public sealed class ConfirmationAccessUI : UIBase
{
    private const string CardApp = "Contacts";

    [Bound] private Label text = null!;
    [Bound] private RawImage icon = null!;
    [Bound] private SceneObject iconRect = null!;
    [Bound] private PushButton btn = null!;
    [Bound] private SceneObject disable = null!;

    /// <summary>
    /// Stays null in a row that was only filled through Fill, which is why Recheck leaves such a
    /// row alone.
    /// </summary>
    private TargetAccess.Target.Access? accessData;
    private Action? goAction;
    private Action? goActionBefore;
    /// <summary>
    /// Values of 0 or less mean that no item is wanted; the quest and week quest routes test for
    /// more than 0 before they hand the id on.
    /// </summary>
    private int itemId = -1;
    private int needNum = -1;
    private bool isCardFragment;
    /// <summary>
    /// Set as a side effect of Describe when the row is a shop lineup, and read by Tap to choose
    /// between the two shop scenes.
    /// </summary>
    private bool isRediruvShop;
    private bool isCollection;
    private int cardId;

    private TaAccessType AccessType => (TaAccessType)(accessData?.access_type ?? 0);

    public enum HowToGetRouteType
    {
        Fragment,
        Card,
    }

    /// <summary>Makes a row under the parent and adds it to the list. Without a template or a parent there is none.</summary>
    public static ConfirmationAccessUI? Create(SceneObject? template, Transform? parent, List<ConfirmationAccessUI> rows)
    {
        if (template == null || parent == null || Instantiate<ConfirmationAccessUI>(template, parent) is not { } row)
        {
            return null;
        }

        SetActive(row, true);
        rows.Add(row);
        return row;
    }

    /// <summary>
    /// The record is kept by reference, so SetOpen changes the caller's object as well. The fields
    /// are assigned first because AccessType and SetOpen both work on accessData.
    /// </summary>
    public void Init(
        TargetAccess.Target.Access access, Action? GoAction, int itemID, int needNum, bool isCardFragment, Action? GoActionBefore, bool isCollection,
        int cardId)
    {
        (accessData, goAction, goActionBefore) = (access, GoAction, GoActionBefore);
        (itemId, this.needNum, this.isCardFragment, this.isCollection, this.cardId) = (itemID, needNum, isCardFragment, isCollection, cardId);
        SetActive(disable, access.is_able == 0);
        var (title, app) = Describe(access);
        switch (AccessType)
        {
            // A gacha marked as open is closed here when the store has no entry for it, when it
            // has ended or when it is not on display. One marked as closed skips this case and
            // stays closed.
            case TaAccessType.Gacha when access.is_able != 0:
                var gacha = GachaDataManager.Get(access.id);
                SetOpen(gacha is not null && !gacha.Data.IsEnd() && gacha.IsDisplay);
                break;
            // A rerun with is_revival 1 opens the row even if the record says closed. With is_able
            // at 1, a tap on a Part row reaches FollowPart, which finds the same rerun and goes
            // there.
            case TaAccessType.Part or TaAccessType.PartClear when RerunOf(EventOfPart(access.id)) is { is_revival: 1 }:
                SetOpen(true);
                break;
            case TaAccessType.Hunt or TaAccessType.Ranking or TaAccessType.CelebrateBirthday:
                // The icon stays hidden until its texture has loaded, and remains so if loading
                // fails. These types get no app name from Describe, so the app icon step below
                // leaves this picture in place.
                SetActive(iconRect, false);
                AppIconCreator.SetTexture(icon, access.id, isLoaded => SetActive(iconRect, isLoaded));
                if (AccessType == TaAccessType.Hunt && access.is_able == 0 && HasRerunBegun(access.id))
                {
                    // Only the dimming goes; is_able stays 0. Tap therefore takes its closed
                    // branch, where the same HasRerunBegun test sends the player to the rerun
                    // instead of the event page.
                    SetActive(disable, false);
                }

                break;
        }

        SetText(text, OneLine(title ?? ""));
        if (app is not null)
        {
            SetActive(iconRect, true);
            DialogPictures.Show($"AppIcon/icon_app_{app}", icon);
        }

        SetButtonListener(btn, Tap);
    }

    /// <summary>What a tap on a row of the server's routes does: where it leads when open, and why not when closed.</summary>
    public void Tap()
    {
        SePlayer.PlaySE(SeId.Select);
        if (accessData is not { } access)
        {
            return;
        }

        if (access.is_able == 0)
        {
            // A closed row may still lead to a rerun. A hunt's id is already the event id, while a
            // part's id has to be turned into one: part 3105 of event 12 gives 12 once that
            // event's rerun has begun. The value 0 stands for no rerun and leads to the toast.
            var rerunEvent = AccessType switch
            {
                TaAccessType.Hunt when HasRerunBegun(access.id) => access.id,
                TaAccessType.Part when EventOfPart(access.id) is > 0 and var eventId && HasRerunBegun(eventId) => eventId,
                _ => 0,
            };
            if (rerunEvent > 0)
            {
                Move(() => OpenRerun(rerunEvent, openTop: false));
            }
            else
            {
                Toast("CONTACTS_GET_QUEST_NO_OPEN")();
            }

            return;
        }

        switch (AccessType)
        {
            case TaAccessType.Gacha:
                Move(() => SceneGacha.SceneGacha.PlayGachaScene(access.id));
                break;
            case TaAccessType.Part:
                FollowPart(access.id);
                break;
            case TaAccessType.ShopLineup:
                Move(() =>
                {
                    if (isRediruvShop)
                    {
                        Rediruv.RediruvScene.PlayShopScene(access.id);
                    }
                    else
                    {
                        SceneShop.SceneShop.PlayShopScene(access.id);
                    }
                });
                break;
            case TaAccessType.PartClear:
                Move(() => AppSceneManager.LoadAppScene(SceneId.SceneQuest, SplashScreenManager.TextureType.QUEST));
                break;
            case TaAccessType.Mission:
                Move(() =>
                {
                    (SceneHome.SceneHome.openMissionID, SceneHome.SceneHome.openCardId) = (access.id, cardId);
                    SceneHome.SceneHome.ShowMissionPage();
                });
                break;
            case TaAccessType.Hunt or TaAccessType.Ranking:
                Move(() =>
                {
                    SceneQuest.SceneQuest.Option.LoadEventTopFromHowToGetCard(access.id);
                    AppSceneManager.LoadAppScene(SceneId.SceneQuest);
                });
                break;
            case TaAccessType.Present:
                Move(() => AppSceneManager.LoadAppScene(SceneId.ScenePost));
                break;
            case TaAccessType.WeekQuest:
                Move(() =>
                {
                    // The item is handed on only when there is one. An amount of -1 becomes 0, so
                    // item 501 with needNum -1 is stored as 501 and 0.
                    if (itemId > 0)
                    {
                        (SceneWeekQuest.SceneWeekQuest.NeedItemId, SceneWeekQuest.SceneWeekQuest.NeedItemNum) = (itemId, Math.Max(needNum, 0));
                    }

                    SceneWeekQuest.SceneWeekQuest.InitialWeekQuestId = access.id;
                    AppSceneManager.LoadAppScene(SceneId.SceneDailyQuest, SplashScreenManager.TextureType.WEEKQUEST);
                });
                break;
            case TaAccessType.EventTrade:
                Move(() =>
                {
                    SpecialExchange.SceneSpecialExchange.InitialShopId = access.id;
                    AppSceneManager.LoadAppScene(SceneId.SceneSpecialExchange);
                });
                break;
            case TaAccessType.CelebrateBirthday:
                Move(() =>
                {
                    BirthdayCelebrate.SceneBirthdayCelebrate.EventId = access.id;
                    AppSceneManager.LoadAppScene(SceneId.SceneBirthdayCelebrate);
                });
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Recheck();
    }

    /// <summary>A reward that comes with owning a card, named after that card; a card of another kind keeps the row's own title.</summary>
    public void InitForHowToGetRewardForHaveCard(MasterCollection.List? collection, Action<MasterCollection.List> onClick)
    {
        if (collection is null)
        {
            return;
        }

        // A character card and a memory card may share an id: the entry's kind says which one it names.
        var (master, cardId) = (ResponseCache.MetaGetData, collection.card_id);
        // A card that the master data lacks gives an empty title, which blanks the label. The null
        // for other kinds is different: Fill then leaves the label alone.
        var name = collection.CardType switch
        {
            CardType.Memory => master?.GetMemoryCard(cardId)?.card_name ?? "",
            CardType.Character => master?.GetCharaCard(cardId)?.card_name ?? "",
            _ => null,
        };
        Fill(name, CardApp, () => onClick(collection));
    }

    public void InitForHowToGetRewardForComposit(Action onClick) => Fill(LocalizeManager.Get("CARDPARTS_DETAIL_COMPOSITE"), CardApp, onClick, fit: false);

    public void InitForHowToGetRute(HowToGetRouteType type, Action onClick)
    {
        var key = type switch
        {
            HowToGetRouteType.Card => "HOWTOGETCARDROUTE_CARD",
            HowToGetRouteType.Fragment => "HOWTOGETCARDROUTE_CARDPARTS",
            _ => null,
        };
        Fill(key is null ? "" : LocalizeManager.Get(key), null, onClick);
    }

    public void InitForHowToGetItemByRoomDate(ItemDataManager.ItemData item, Transform? parent) =>
        Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ITEM"), null, () =>
            ModalManager.StartRoutineByInstance(ModalManager.OpenHowToGetRoomDateItem(item, null, parent)));

    public void InitForGoToRoomDate(MasterRoomDate.List.Character[]? character) => Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ROOM"), null, () =>
    {
        // The ids are collected at the tap, and those of 0 or less are dropped: 3, 0, 7 becomes 3,
        // 7. They must be in place before GoToRoomDate, which takes no arguments.
        RoomDate.RoomDateMain.charaId = [.. character.Rows().Select(row => row.character_id).Where(id => id > 0)];
        RoomDate.RoomDateMain.GoToRoomDate();
    });

    /// <summary>
    /// The row is dimmed but its button still works: isOpen affects only the dimming, and the tap
    /// plays the sound and shows the toast.
    /// </summary>
    public void InitForGoToRoomDateDisable() =>
        Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ROOM"), null, Toast("HOWTOGETROOMDATEROUTE_ROOM_TOAST"), isOpen: false);

    private static Action Toast(string key) => () => ToastCommonManager.SetToastCommon(LocalizeManager.Get(key));

    /// <summary>The part's event, through its quest; 0 when it belongs to none.</summary>
    private static int EventOfPart(int partId) =>
        MasterQuestDataManager.GetEventID(SceneQuest.SceneQuest.SceneOption.GetNumFromPartCode_QuestCode(MasterQuestDataManager.GetPartCode(partId)));

    private static RevivalEvent.List? RerunOf(int eventId) =>
        eventId < 1 ? null : (ResponseCache.EventGetRevivalList?.revival_event.list).Rows().FirstOrDefault(rerun => rerun.event_id == eventId);

    private static bool HasRerunBegun(int eventId) => RerunOf(eventId) is { } rerun && rerun.RevivalDatetime <= GameTimer.Now;

    private static void OpenRerun(int eventId, bool openTop)
    {
        (SceneRerareVeruv.SceneRerareVeruv.option.selectEventId, SceneRerareVeruv.SceneRerareVeruv.option.openEventTop) = (eventId, openTop);
        AppSceneManager.LoadAppScene(SceneId.SceneRerareVeruv, SplashScreenManager.TextureType.RERAREVERUV);
    }

    private (string? Title, string? App) Describe(TargetAccess.Target.Access route)
    {
        var (master, id) = (ResponseCache.MetaGetData, route.id);
        switch ((TaAccessType)route.access_type)
        {
            case TaAccessType.Gacha:
                return (master?.GetGacha(id)?.gacha_name, "Gacha");
            case TaAccessType.Part or TaAccessType.PartClear:
                // PartName gives no name and false when no part has this id, which ends in the
                // ordinary quest icon. Its text and icon follow different tests: a map that is not
                // Normal gets the back quest text, but only a Secret one gets the reversed icon.
                var (name, isSecret) = PartName(id);
                return (name, isSecret ? "Quest_reverse" : "Quest");
            case TaAccessType.ShopLineup:
                // When several shops hold the lineup, the last one in the list decides the title
                // and the icon. Without a match the type comparison is false, so the row falls
                // back to the Bazaar icon.
                var shop = master?.master_shop.list.Rows().LastOrDefault(shop => shop.Get(id) is not null);
                isRediruvShop = shop?.shop_type == (int)ShopType.Tiktok;
                return (shop?.shop_title, isRediruvShop ? "Rediruv" : "Bazaar");
            case TaAccessType.Mission:
                return (master?.GetMission(id)?.mission_title, "Todo");
            case TaAccessType.Hunt or TaAccessType.Ranking or TaAccessType.CelebrateBirthday:
                return (master?.GetMasterEvent(id)?.title, null);
            case TaAccessType.Present:
                return (LocalizeManager.Get("CONTACTS_PRESENT"), "Mail");
            case TaAccessType.WeekQuest:
                return (WeekQuestTitle(id), "Redodu");
            case TaAccessType.EventTrade:
                return (ShopDataManager.Get(id)?.MasterData?.shop_title, "Exchange");
            default:
                return ("", null);
        }
    }

    private static string WeekQuestTitle(int weekQuestId)
    {
        var title = LocalizeManager.Get("HOME_APP_WEEKQUEST");
        var master = ResponseCache.MetaGetData;
        var quest = master?.master_week_quest.list.FindRow(row => row.week_quest_id == weekQuestId);
        var key = quest?.difficulty_type switch
        {
            1 => "CONTACTS_WEEKQUEST_EASY",
            2 => "CONTACTS_WEEKQUEST_NORMAL",
            3 => "CONTACTS_WEEKQUEST_HARD",
            _ => null,
        };
        if (key is not null && LocalizeManager.Get(key) is { Length: > 0 }
            && master?.master_location.list.FindRow(row => row.location_id == quest!.location_id) is { } location)
        {
            title = DialogText.Format(key, location.title);
        }

        // No-break spaces keep the label from wrapping the title at a space.
        return title.Replace(' ', '\u00A0');
    }

    /// <summary>The part's name, and whether it lies on a secret map.</summary>
    private static (string? Name, bool IsSecret) PartName(int partId) => (
        from quest in (ResponseCache.MetaGetData?.master_quest.list).Rows()
        from chapter in quest.chapter.Rows()
        from mode in chapter.mode.Rows()
        from part in mode.part.Rows()
        where part.id == partId
        let key = mode.mode_type == (int)MapType.Normal ? "CONTACTS_ACCESS_FRONT_QUEST" : "CONTACTS_ACCESS_BACK_QUEST"
        select ((string?)DialogText.Format(key, chapter.chapter_name, part.part_name), mode.mode_type == (int)MapType.Secret)).FirstOrDefault();

    private void FollowPart(int partId)
    {
        // A rerun with is_revival 1 takes precedence over the quest scene and opens at the event's
        // top, unlike the closed rows in Tap, which pass openTop as false.
        if (RerunOf(EventOfPart(partId)) is { is_revival: 1 } rerun)
        {
            Move(() => OpenRerun(rerun.event_id, openTop: true));
            return;
        }

        Move(() =>
        {
            AppSceneManager.LoadAppScene(SceneId.SceneQuest, SplashScreenManager.TextureType.QUEST);
            var option = SceneQuest.SceneQuest.Option;
            // Three cases: item 501 with needNum 3 goes along as a wish for 3; item 501 with
            // needNum 0 or -1, or a card fragment, uses the already-have form; anything else only
            // names the part. isCollection matters in that last case alone.
            if (itemId > 0 && needNum > 0)
            {
                option.SetWishItemInfo(itemId, needNum, partId, true);
            }
            else if (itemId > 0 || isCardFragment)
            {
                option.SetWishItemInfo_AlreadyHave(partId, true);
            }
            else
            {
                option.SetBootInfo(partId);
                if (isCollection)
                {
                    option.isOpenBattlePrepareModal = option.isOpenBattlePrepareModalForFirstPage = BattleStageDataManager.Get(partId) is not null;
                }
            }
        });
    }

    /// <summary>The caller puts its dialogs away first, and hears of the move after it has begun.</summary>
    private void Move(Action move)
    {
        goActionBefore?.Invoke();
        move();
        goAction?.Invoke();
    }

    /// <summary>
    /// Needs accessData to be set. The answer is written to the record as well as to the dimming,
    /// because Tap goes by is_able and not by what is displayed.
    /// </summary>
    private void SetOpen(bool isOpen)
    {
        accessData!.is_able = isOpen ? 1 : 0;
        SetActive(disable, !isOpen);
    }

    /// <summary>Whether a route is still open is judged again each time its row shows, from what the stores hold now.</summary>
    private void Recheck()
    {
        // These types keep what Init decided. A hunt with a rerun is shown undimmed while is_able
        // is 0, and the closed branch below would dim it again.
        if (accessData is not { } access || AccessType is TaAccessType.Hunt or TaAccessType.Ranking or TaAccessType.CelebrateBirthday)
        {
            return;
        }

        if (access.is_able == 0)
        {
            SetActive(disable, true);
            return;
        }

        // What the stores lack counts differently by type. A missing gacha, lineup or mission
        // leaves the row open, as does a mission without a closing time, while an event trade
        // needs a shop that is found and in its period. A mission closes at the very moment of
        // RewardClose, since that must lie after now.
        SetOpen(AccessType switch
        {
            TaAccessType.Gacha => GachaDataManager.Get(access.id, true) is not { } gacha || (!gacha.Data.IsEnd() && gacha.IsDisplay),
            TaAccessType.ShopLineup => ShopDataManager.GetLineup(access.id)?.Data is not { } lineup || (!lineup.IsCloseTimeOver() && lineup.IsDisplay()),
            TaAccessType.Mission => (ResponseCache.InfoGetMissionList?.mission.list).Rows().FirstOrDefault(mission => mission.mission_id == access.id)
                is not { reward_close.Length: > 0 } mission || mission.RewardClose > GameTimer.Now,
            TaAccessType.EventTrade => ShopDataManager.Get(access.id)?.Data is { } shop && shop.IsInPeriod(GameTimer.Now),
            _ => true,
        });
    }

    private string OneLine(string title)
    {
        var box = text.RectTransform.Rect;
        // A box without width gives nothing to measure against, so the title then goes in uncut.
        return box.Width > 0 ? MessageUtility.GetEllipsis(title, text, box.Width, box.Height, lineCount: 1) : title;
    }

    /// <summary>A row whose tap its caller decides. Without a title the template's stays.</summary>
    private void Fill(string? title, string? app, Action onTap, bool isOpen = true, bool fit = true)
    {
        if (title is not null)
        {
            SetText(text, fit ? OneLine(title) : title);
        }

        SetActive(disable, !isOpen);
        SetActive(iconRect, app is not null);
        if (app is not null)
        {
            DialogPictures.Show($"AppIcon/icon_app_{app}", icon);
        }

        // The tap goes straight to onTap and not through Move, so goActionBefore and goAction do
        // not run for these rows.
        SetButtonListener(btn, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            onTap();
        });
    }
}
