using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.CardCutin;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.Gacha.Animation;
using MIRLAK.Gacha.Direction;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneGacha.Sequence;

// The steps of a presentation, each on the gacha's routine host so that a skip can stop them.
public sealed partial class GachaDirectionSequence
{
    private IEnumerator Process(string text, DirectionData[] data, PromotionController.VillaBoardPromotion promotion, int progress)
    {
        var steps = new Func<IEnumerator>[] { () => StartProc(promotion), () => PlanchetteProc(text, data), () => ResultListProc(text, data) };
        foreach (var step in steps.Skip(progress))
        {
            yield return step();
        }

        scene.DirectionView?.Clear();
        coProcess = null;
    }

    private IEnumerator StartProc(PromotionController.VillaBoardPromotion promotion)
    {
        if (scene.DirectionView is not { } view)
        {
            yield break;
        }

        if (scene.Header is { } header)
        {
            GachaCoroutineManager.StartRoutineByInstance(header.HeaderOut());
        }

        view.SetPlanchetteRareObj(promotion == PromotionController.VillaBoardPromotion.PlanchetteAndSkull);
        view.SetSkullEye(promotion is PromotionController.VillaBoardPromotion.PlanchetteAndSkull or PromotionController.VillaBoardPromotion.Skull);
        SePlayer.PlaySE(SeId.GachaBookBurnup);
        yield return Stage(GachaAnimation.Call_GachaStart?.Invoke(null, false));
    }

    private IEnumerator PlanchetteProc(string text, DirectionData[] data)
    {
        if (scene.DirectionView is not { } view)
        {
            yield break;
        }

        yield return view.ProcPlanchette(text, data);
        yield return new WaitForSeconds(PlanchetteRest);
    }

    private IEnumerator ResultListProc(string text, DirectionData[] data)
    {
        if (scene.ResultList is not { } list)
        {
            yield break;
        }

        list.Init(text, data, PlayWordResultSE);
        yield return Stage(GachaAnimation.Call_GachaResult?.Invoke(null, false));
        SePlayer.PlaySE(SeId.GachaResultList, true);
        list.PlayResultOpen();
        yield return new WaitWhile(() => list.IsPlayingAnimations);
        if (data.Any(entry => entry.IsPromotion))
        {
            SePlayer.PlaySE(SeId.GachaWordResultChange);
            yield return new WaitForSeconds(ChangeLead);
        }

        list.PlayResultChange();
        yield return new WaitWhile(() => list.IsPlayingAnimations);
        yield return new WaitForSeconds(ResultRest);
        SePlayer.FadeSE(SeId.GachaResultList, ResultFade, 0);
    }

    private IEnumerator CardCutinProc()
    {
        if (scene.TopView == null)
        {
            coCardCutin = null;
            yield break;
        }

        StopListening();
        if (Direction?.response?.lot is not { Length: > 0 } lots)
        {
            coCardCutin = null;
            yield break;
        }

        var shown = isSkip ? [.. lots.Where(IsNewTopCard)] : lots;
        if (shown.Length > 0 && scene.CardCutinView is { } cutins)
        {
            // The skip button is a tap on the cut-in view: it cuts a playing cut-in short, or moves on from one that waits for a tap.
            cutinSkip = pointer => cutins.eventTrigger?.Clicked?.Invoke(pointer!);
            yield return CardCutinController.Proc(cutins, shown, false, false, () => isSkip);
            cutinSkip = null;
        }

        UIBase.SetActive(scene.CardCutinView, false);
        coCardCutin = null;
    }

    private IEnumerator EndProc()
    {
        EventSystemInstance.Enabled = false;
        yield return LoadingManager.SetScreenCaptureLoading(false);
        yield return Stage(GachaAnimation.Call_GachaBack?.Invoke(null, false));
        var valid = SceneGacha.DisplayedGachas();
        if (valid.Count > 0)
        {
            var direction = Direction;
            var id = direction?.gachaId ?? 0;
            if (!valid.Exists(gacha => gacha.GachaId == id))
            {
                id = GetSameNameGachaId(valid, id);
                if (id < 1)
                {
                    var index = direction?.gachaIndex ?? -1;
                    id = valid[index >= 0 && index < valid.Count ? index : 0].GachaId;
                }
            }

            Gacha.UI.GachaTop.Call_GachaViewReset?.Invoke(id);
        }

        LoadingManager.SetSimpleLoading(false, false, true, false);
        EventSystemInstance.Enabled = true;
    }

    /// <summary>A card gained for the first time, of the top rarity: what a skipped presentation still shows.</summary>
    private static bool IsNewTopCard(GachaResult.Lot lot)
    {
        if (lot.lot_type != (int)GachaLotType.Card || lot.card_result is not { ResultType: GachaResultType.Gain } card)
        {
            return false;
        }

        return (CardType)card.card_type switch
        {
            CardType.Character => ResponseCache.MetaGetData?.GetCharaCard(card.card_id)?.rarity == (int)Rarity.UR,
            CardType.Memory => ResponseCache.MetaGetData?.GetMemoryCard(card.card_id)?.rarity == (int)Rarity.UR,
            _ => true,
        };
    }

    // A stage's clip, until it ends however it ends: run to its end, hidden, replaced or destroyed. Without its clip, as when the
    // presentation's animation has gone, there is nothing to wait for, and the step goes on rather than keep the screen for ever.
    private static Wait? Stage(AnimationOperation? play) => play?.EndedOrReplaced;
}
