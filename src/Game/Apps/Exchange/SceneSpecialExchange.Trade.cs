using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace SpecialExchange;

// The trade: the request, what it changes here, and the card's cut-in or the item's toast.
public partial class SceneSpecialExchange
{
    private const int WaitFramesBeforeClosing = 2;

    private CardResult? currentResult;
    private Routine? coCutin;
    private bool cutinFinished;

    /// <summary>The skill level of the player's card, 0 when it is not held; the memory card's wins where both exist.</summary>
    internal static int HeldSkillLevel(int cardId)
    {
        var level = CardDataManager.GetCharaCardByCardID(cardId)?.charaCard is { } chara
            ? chara.passive_skill is [var first, ..] ? first.lv : chara.skill_level
            : 0;
        return CardDataManager.GetMemoryCardByCardID(cardId)?.memoryCard is { } memory ? memory.skill_level : level;
    }

    /// <summary>
    /// What the cut-in counts up from: the skill level of the player's card of the lineup's kind, a memory card or a character card,
    /// 0 when it is not held, and -1 for any other lineup.
    /// </summary>
    private static int SkillLevelBefore(MasterShop.List.Lineup? master) => master switch
    {
        { card_id: not 0 and var id, card_type: 2 } => CardDataManager.GetMemoryCardByCardID(id)?.memoryCard?.skill_level ?? 0,
        { card_id: not 0 and var id, card_type: 1 } => CardDataManager.GetCharaCardByCardID(id)?.charaCard?.skill_level ?? 0,
        _ => -1,
    };

    private IEnumerator ExchangeProc(int lineupId, int count)
    {
        currentResult = null;
        SePlayer.PlaySE(SeId.DecideBuy);
        bTimeLimitCheckStop = true;
        var master = ResponseCache.MetaGetData?.GetLineupMaster(lineupId);
        var oldSkillLevel = SkillLevelBefore(master);
        LoadingManager.SetSimpleLoading(true, false, true, false);
        var trade = new ShopTrade { IsDisplayModalIfFailed = true };
        (trade.post_data.lineup_id, trade.post_data.quantity) = (lineupId, count);
        yield return trade.Send(false);
        LoadingManager.SetSimpleLoading(false, false, true, false);

        // A refused trade gave nothing, so neither the count nor the toast may say otherwise.
        var answer = trade.Response as ShopTrade.ResponseData;
        var traded = answer is not null && answer.api_status.Is(AppStatus.Success);
        if (traded)
        {
            AddBought(lineupId, count);
        }

        tabManager?.Init(currentTabShopId, false);
        for (var frame = 0; frame < WaitFramesBeforeClosing; frame++)
        {
            yield return null;
        }

        if (modalConfirm != null)
        {
            yield return modalConfirm.Close();
            if (modalConfirm != null)
            {
                Destroy(modalConfirm.SceneObject);
            }

            modalConfirm = null;
        }

        if (traded && master is { card_id: not 0 })
        {
            // A card's trade is told by its cut-in alone: with no card in the answer there is nothing to show.
            if (answer!.card_result is { card_id: > 0 } result)
            {
                currentResult = result;
                currentResult.oldSkillLevel = oldSkillLevel;
                StartRoutine(PlayCutin(result));
            }
        }
        else if (traded && master?.reward_item is [var reward, ..] && ResponseCache.GetMasterItem(reward.item_id) is { } item)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SPECIALEXCHANGE_EXCHANGE_ITEM"), item.title));
        }

        bTimeLimitCheckStop = false;
    }

    private static void AddBought(int lineupId, int count)
    {
        foreach (var shop in ShopDataManager.GetByShopType(ShopType.EventTrade))
        {
            if (shop.Data?.Get(lineupId) is { } lineup)
            {
                lineup.buy_count += count;
                return;
            }
        }
    }

    private IEnumerator PlayCutin(CardResult result)
    {
        cutinFinished = false;
        BackButtonManager.SetBackAction(SkipCutIn);
        UIBase.SetButtonListener(buttonSkip, SkipCutIn, bOneShot: true);
        SetActive(buttonSkip, true);
        SetActive(header, false);
        MIRLAK.Launcher.Launcher.Enable = false;
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.IsActiveUI = false;
        }

        coCutin = StartRoutine(CardCutinController.Proc([result], cutinRoot, false));
        yield return coCutin;
        FinishCutin();
    }

    /// <summary>The skip button or the back key: ends the cut-in at once, and the finish runs only once whichever comes first.</summary>
    private void SkipCutIn()
    {
        StopRoutine(coCutin);
        coCutin = null;
        LoadingManager.SetSimpleLoading(false);
        FinishCutin();
    }

    private void FinishCutin()
    {
        if (cutinFinished)
        {
            return;
        }

        cutinFinished = true;
        if (BackButtonManager.backActions.TryPeek(out var top) && top == SkipCutIn)
        {
            BackButtonManager.DelBackAction(SkipCutIn);
        }

        MIRLAK.Launcher.Launcher.Enable = true;
        SetActive(header, true);
        if (PhoneUIManager.Instance is { } phone)
        {
            phone.IsActiveUI = true;
        }

        SetActive(buttonSkip, false);
        if (cutinRoot != null)
        {
            foreach (var child in cutinRoot.Children.ToList())
            {
                Destroy(child.SceneObject);
            }
        }

        PlayCardToast();
    }

    private void PlayCardToast()
    {
        if (currentResult is not { } result)
        {
            return;
        }

        var name = result.card_type switch
        {
            2 => CardDataManager.GetMemoryCardByCardID(result.card_id)?.master_memoryCard?.card_name,
            1 => CardDataManager.GetCharaCardByCardID(result.card_id)?.master_charaCard?.card_name,
            _ => null,
        } ?? "";
        ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("SPECIALEXCHANGE_EXCHANGE_ITEM"), name));
    }
}
