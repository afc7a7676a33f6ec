/*
 * Fills the panel that tells where the shown card can be obtained. Init clears what the previous
 * card left, takes the card's route and sends it by access type either to SetApp, which names an
 * app and shows its icon, or to SetEvent, which names an event and compares its dates with the
 * game clock. Gacha and mission routes first look for an event behind them and fall back to the
 * app. The bound widgets hold all the state, so Init has to run before SetEvent or SetGacha adds
 * to them.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using TexType = MIRLAK.SceneHome.UI.AppIconCreator.TexType;

namespace MIRLAK.Modal.Pickup;

/// <summary>Where the featured card is to be had, with that place's icon, and whether its event has begun or is over.</summary>
public sealed class EventInfo : UIBase
{
    /// <summary>
    /// The row type in master_gacha_item by which SetGachaRoute finds the item that belongs to a
    /// select gacha.
    /// </summary>
    private const int SelectItemType = 5;
    private const string ExchangeIcon = "home/icon/icon_app_Exchange";

    [Bound] private SceneObject? goEventInfoRoot;
    [Bound] private RawImage? imageIconEvent;
    [Bound] private Label? textEventInfo;
    [Bound] private SceneObject? goEventEndRoot;
    [Bound] private Label? textEventEnd;
    [Bound] private SceneObject? goEventComingSoonRoot;
    [Bound] private Label? textComingSoon;
    [Bound] private SceneObject? goEventExistRoot;
    [Bound] private SceneObject? goEventNoneRoot;
    [Bound] private Label? textEventNone;

    /// <summary>
    /// Reading Access also refreshes the routes' is_able flags, so the choice follows the clock at
    /// this moment. An access type without a case below leaves the text empty and the icon hidden.
    /// </summary>
    public void Init(ICardData cardData, bool bRevival)
    {
        // The same panel serves one card after another, so each widget goes back to its starting
        // state before a route is applied.
        SetActive(goEventInfoRoot, true);
        SetText(textEventInfo, "");
        // The icon stays hidden until its load callback reports success; otherwise the last card's
        // icon would show beside the new text.
        SetEnable(imageIconEvent, false);
        SetActive(goEventEndRoot, false);
        SetActive(goEventComingSoonRoot, false);
        SetActive(goEventExistRoot, true);
        SetActive(goEventNoneRoot, false);
        if (cardData.Access is not { } route)
        {
            SetActive(goEventInfoRoot, false);
            return;
        }

        switch ((TaAccessType)route.access_type)
        {
            case TaAccessType.Gacha:
                SetGachaRoute(route.id, bRevival);
                break;
            case TaAccessType.Part or TaAccessType.PartClear:
                SetApp("HOME_APP_QUEST", TexType.TEX_QUEST);
                break;
            case TaAccessType.ShopLineup:
                SetApp("HOME_APP_SHOP", TexType.TEX_SHOP);
                break;
            case TaAccessType.Mission:
                SetMissionRoute(route.id, bRevival);
                break;
            case TaAccessType.Hunt or TaAccessType.Ranking or TaAccessType.CelebrateBirthday:
                // DateTime.MinValue stands for "no end date of its own"; SetEvent then goes by the
                // event's dates alone.
                SetEvent(route.id, bRevival, DateTime.MinValue);
                break;
            case TaAccessType.EventTrade:
                SetLine(LocalizeManager.Get("HOME_APP_EXCHANGE"));
                if (Resources.Load<Texture>(ExchangeIcon) is { } icon)
                {
                    SetTexture(imageIconEvent, icon);
                    SetEnable(imageIconEvent, true);
                }

                break;
        }
    }

    /// <summary>
    /// An endDate of DateTime.MinValue means none was given. With bRevival set and no endDate, the
    /// event never counts as over here.
    /// </summary>
    public void SetEvent(int eventId, bool bRevival, DateTime endDate)
    {
        AppIconCreator.SetTexture(imageIconEvent, eventId, loaded => SetEnable(imageIconEvent, loaded));
        if (ResponseCache.MetaGetData?.GetMasterEvent(eventId) is not { } master)
        {
            // Without a master row there is no title or date to show, so the panel turns to the
            // coming-soon mark and the "none" text in place of the route line.
            SetActive(goEventEndRoot, false);
            SetActive(goEventComingSoonRoot, true);
            SetActive(goEventExistRoot, false);
            SetActive(goEventNoneRoot, true);
            return;
        }

        SetLine(master.title);
        var now = GameTimer.Now;
        // An empty start string counts as already begun, and the length test keeps master.Start
        // from being read for it.
        if (master.start.Length > 0 && now < master.Start)
        {
            SetActive(goEventEndRoot, false);
            SetActive(goEventComingSoonRoot, true);
        }

        // A revival offer ends with its own date, not with the event's.
        var isEnded = (endDate != DateTime.MinValue && now >= endDate) || (!bRevival && master.end.Length > 0 && now >= master.End);
        // Checked last so that "over" wins over "coming soon". For example, with an event ending
        // on day 5 and an endDate of day 10, a revival is still open on day 7 and over from the
        // very instant of day 10, while without revival it is over from day 5.
        if (isEnded)
        {
            SetActive(goEventEndRoot, true);
            SetActive(goEventComingSoonRoot, false);
        }
    }

    public void SetGacha() => SetApp("HOME_APP_GACHA", TexType.TEX_GACHA);

    protected override void OnCreate()
    {
        base.OnCreate();
        // These three texts don't depend on the card, so they are set once and Init only switches
        // their roots.
        SetText(textEventEnd, LocalizeManager.Get("PICKUP_EVENT_END"));
        SetText(textComingSoon, LocalizeManager.Get("PICKUP_EVENT_COMINGSOON"));
        SetText(textEventNone, LocalizeManager.Get("PICKUP_EVENT_NONE"));
    }

    /// <summary>
    /// A gacha tied to an event is shown as that event; one without a master row, or with event_id
    /// 0, is shown as the gacha app.
    /// </summary>
    private void SetGachaRoute(int gachaId, bool bRevival)
    {
        var master = ResponseCache.MetaGetData?.GetGacha(gachaId);
        if (master is not { event_id: not 0 })
        {
            SetGacha();
            return;
        }

        var endDate = DateTime.MinValue;
        if (GachaDataManager.Get(gachaId, true) is { } gacha)
        {
            // A select gacha is judged by its item before revival is considered, so its own End is
            // not used even for a revival.
            if (master.gacha_type == (int)GachaType.Select)
            {
                var ticket = ResponseCache.MetaGetData?.master_gacha_item.list.FindRow(row => row.type == SelectItemType && row.gacha_id == gachaId);
                // The closing date counts only once the player has none of the item left. With one
                // or more held, endDate stays at MinValue and cannot end the offer.
                if (ticket != null && ItemDataManager.Get(ticket.item_id) is { Data: { } held } && held.TotalCount < 1)
                {
                    endDate = gacha.Data.SelectShopLineupClose;
                }
            }
            else if (bRevival)
            {
                endDate = gacha.Data.End;
            }
        }

        SetEvent(master.event_id, bRevival, endDate);
    }

    private void SetMissionRoute(int missionId, bool bRevival)
    {
        var missions = ResponseCache.MetaGetData?.GetMissionTabByMissionId(missionId)?.mission;
        // The whole tab of the mission is searched, not just the mission itself, and the first one
        // with an event icon decides the event.
        foreach (var mission in missions.Rows())
        {
            if (EventIconManager.GetIconData(EventIconType.Mission, mission.mission_id) is { } icon)
            {
                SetEvent(icon.EventID, bRevival, DateTime.MinValue);
                return;
            }
        }

        SetApp("HOME_APP_MISSION", TexType.TEX_TODO);
    }

    private void SetApp(string labelKey, TexType icon)
    {
        SetLine(LocalizeManager.Get(labelKey));
        AppIconCreator.SetTexture(imageIconEvent, icon, "", loaded => SetEnable(imageIconEvent, loaded));
    }

    private void SetLine(string place) => SetText(textEventInfo, string.Format(LocalizeManager.Get("PICKUP_GET_TEXT"), place));
}
