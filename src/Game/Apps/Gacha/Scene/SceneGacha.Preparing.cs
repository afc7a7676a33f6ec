using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneGacha.Sequence;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneGacha;

// Everything the screens need before the app is shown: the gacha list, event icons, the shop's select tickets, the first pictures.
public sealed partial class SceneGacha
{
    private SequenceManager? sequenceManager;

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendGacha();
        IsDirectioning = false;
        if (PhoneUIManager.Instance != null)
        {
            prevPhoneRenderType = PhoneUIManager.Instance.CurrentRenderType;
            PhoneUIManager.Instance.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        PrepareHeader();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_GACHA_API"));
        if (IsNeedApi())
        {
            yield return new GachaGetList { IsDisplayModalIfFailed = true }.Send(QueueType.SyncQueue);
        }

        yield return new WaitWhile(() => NetworkManager.ExistQueue(typeof(GachaGetList)));

        // The home data for the icons is asked for first, and waited for only before the screens are built, which read them: the
        // shop's lists and the first pictures load meanwhile.
        var eventIcons = StartRoutine(RequestEventIconIfNeed());
        yield return RequestShopTradeIfNeed();

        GachaDataManager.gachaes.ForEach(gacha => gacha.SelectLotId = 0);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_GACHA_IMAGE"));
        GachaLoader.RequestLoadAttributeIcons();
        var shown = GachasToShow();
        var firstGachaId = option.initGachaId < 1 && shown.Count > 0 ? shown[0].GachaId : option.initGachaId;
        GachaLoader.RequestLoadImages(shown, firstGachaId);
        yield return GachaLoader.WaitForImages(firstGachaId);
        yield return eventIcons;

        LoadingManager.AddProgressCount();
        sequenceManager = new SequenceManager();
        sequenceManager.Start(this);
        yield return new WaitUntil(() => gachaTop == null || gachaTop.IsFirstUpdate);
    }

    /// <summary>Whether there is no cached gacha list, it lacks what this opening asks for, or a birthday's gacha has closed since.</summary>
    public bool IsNeedApi()
    {
        var cached = ResponseCache.GachaGetList;
        if (cached is null)
        {
            return true;
        }

        if (option.initCheckGachaIdList.Count > 0 && cached != null && option.initCheckGachaIdList.Exists(id => cached.Get(id) == null))
        {
            return true;
        }

        if (option.initGachaId >= 1 && cached?.Get(option.initGachaId) == null)
        {
            return true;
        }

        return UserBirthdayEventDataManager.IsOpenUserBirthdayEvent
            && UserBirthdayEventDataManager.Get() is { close: not "" } birthday && birthday.Close <= GameTimer.Now;
    }

    /// <summary>The home data brings the icons of event gachas; one request at most.</summary>
    public static IEnumerator RequestEventIconIfNeed()
    {
        Predicate<GachaDataManager.GachaData> playable =
            TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.End - 1) ? GachaTop.IsPlayableTutorialData
            : AppMenuManager.IsFinishedQuestTutorial ? GachaTop.IsPlayableData
            : GachaTop.IsPlayableQuestTutorialData;
        var lacking = GachaDataManager.gachaes.Find(gacha => playable(gacha)
            && gacha.MasterData?.gacha_type is (int)GachaType.Event or (int)GachaType.Select
            && EventIconManager.GetIconDataByGachaID(gacha.GachaId) == null);
        if (lacking != null)
        {
            yield return SceneHome.SceneHome.CallGetHomeDataApi();
        }
    }

    /// <summary>The event stalls that gachas name, and the select tickets on sale: each list once.</summary>
    public static IEnumerator RequestShopTradeIfNeed()
    {
        Network.Api.Base.Operation? trades = null;
        Routine? shops = null;
        foreach (var master in GachaDataManager.gachaes.Select(gacha => gacha.MasterData).OfType<MasterGacha.List>())
        {
            if (trades == null && master.shop_id != 0 && ShopDataManager.Get(master.shop_id) == null)
            {
                trades = new ShopGetEventTradeList().Send(QueueType.Less);
            }

            if (shops == null && master.gacha_type == (int)GachaType.Select && LacksTicketLineup(master.gacha_id))
            {
                shops = SceneManager.StartRoutineByInstance(Shop.ApiManager.ShopGetList(null, true, false));
            }
        }

        if (trades != null)
        {
            yield return trades;
        }

        if (shops != null)
        {
            yield return shops;
        }
    }

    private static bool LacksTicketLineup(int gachaId) =>
        ResponseCache.MetaGetData?.master_gacha_item.list.FindRow(row => row.type == (int)GachaItemType.Select && row.gacha_id == gachaId) is { } ticket
        && !ShopDataManager.GetLineupsByRewardItemId(ticket.item_id).Exists(lineup => lineup.Data?.IsDisplay() == true);

    /// <summary>The gachas that the store lists as displayed, in their order.</summary>
    public static List<GachaDataManager.GachaData> DisplayedGachas() =>
        [.. GachaDataManager.gachaes.Where(gacha => gacha.MasterData != null && gacha.IsDisplay).OrderBy(gacha => gacha.SortNo)];

    /// <summary>Before the quest tutorial, the gachas of events, selections and revivals are not shown.</summary>
    public static List<GachaDataManager.GachaData> GachasToShow()
    {
        var afterQuestTutorial = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);
        return
        [
            .. GachaDataManager.gachaes
                .Where(gacha => gacha.MasterData != null && gacha.IsDisplay && !gacha.Data.IsEnd())
                .Where(gacha => afterQuestTutorial || (gacha.MasterData!.gacha_type is not ((int)GachaType.Event or (int)GachaType.Select) && !gacha.Data.IsRevival))
                .OrderBy(gacha => gacha.SortNo),
        ];
    }

    private void PrepareHeader()
    {
        if (header == null)
        {
            return;
        }

        header.onHome = SetReturnHome;
        header.onPrevApp = SetReturnPrevApp;
        header.SetApSupplyCallback(() => gachaTop?.GachaView?.UpdateView());
        header.SetVirtualSupplyCallback(() => gachaTop?.GachaView?.UpdateView());
        header.Init(IsFromBonusCard);
        IsFromBonusCard = false;
    }
}
