/*
 * Runs the result dialog as one coroutine. Open prepares the texts, buttons and prize views, plays
 * the opening with input off, shows the result, changes the duplicates and then waits for OnClose
 * to set bFinished. SetItems must run before ChangeItems, which looks for the duplicates in the
 * items list it fills. SetExecuteButtons asks Again which draws to offer and starts WatchPeriod,
 * which hides them when the event's period ends. Pressing one only raises OnExecute; closing the
 * dialog is left to the handler or the player.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Sound;
using UI;
using static MIRLAK.SceneBoxGacha.BoxGachaRoot;

namespace MIRLAK.SceneBoxGacha.Modal.Result;

/// <summary>
/// What a draw gave: an opening (a rare one when a special prize came out), the prizes laid out by their number, the change of
/// duplicate cards into items, the stamp of an emptied box, the points left, and the buttons to draw again or skip to the next box.
/// </summary>
public class ModalResult : MIRLAK.Modal.ModalBase
{
    private const int MostShown = 10;

    [Bound] private ResultItem? itemTemplate;
    [Bound] private ClipPlayer? openNormal;
    [Bound] private ClipPlayer? openRare;
    [Bound] private SceneObject? resultRoot;
    [Bound] private Label? textTitle;
    [Bound] private RawImage? imageTag;
    [Bound] private Transform?[] transPos1_5 = [];
    [Bound] private Transform?[] transPos6 = [];
    [Bound] private Transform?[] transPos7 = [];
    [Bound] private Transform?[] transPos8 = [];
    [Bound] private Transform?[] transPos9 = [];
    [Bound] private Transform?[] transPos10 = [];
    [Bound] private SceneObject? executeRoot;
    [Bound] private ModalExecuteButton? buttonExecute1;
    [Bound] private ModalExecuteButton? buttonExecute10;
    [Bound] private TextButton? buttonClose;
    [Bound] private RawImage? imagePointIcon;
    [Bound] private Label? textPoint;
    [Bound] private SceneObject? goComplete;
    [Bound] private BoxGachaEventRelay? completeRelay;
    [Bound] private Label? textComplete;
    [Bound] private SceneObject? skipRoot;
    [Bound] private TextButton? buttonSkip;

    private readonly List<ResultItem> items = [];
    private bool bFinished;

    public Action<int>? OnExecute { get; set; }

    public IEnumerator Open(
        BoxGacha.List? boxGacha, BoxGachaResult? result, Texture? textureTag, Texture? huntIcon, int currentPoint,
        SkipButtonState skipButtonState, bool bSkipNew, Action<BoxGacha.List, Action<bool>>? skipProc)
    {
        // Leaves before the back key or the input has been touched, so there is nothing to
        // restore.
        if (boxGacha is null || result is null)
        {
            yield break;
        }

        // The back key stays held through the opening and the change of duplicates; OnClose
        // becomes its action only after both.
        BackButtonManager.BackStop = true;
        SetTexture(imagePointIcon, huntIcon);
        SetText(textPoint, currentPoint.ToString("#,0"));
        SetExecuteButtons(boxGacha, currentPoint, huntIcon, result.is_finish == 1);
        buttonClose?.Init(LocalizeManager.Get("BOXGACHA_RESULTMODAL_CLOSE"), OnClose, true);
        SetTexture(imageTag, textureTag);
        SetActive(imageTag, textureTag != null);
        SetItems(boxGacha, result);
        SetActive(skipRoot, skipButtonState == SkipButtonState.Active);
        // skipProc decides: it gets the gacha and a callback, and the dialog closes only if that
        // callback is called with true.
        buttonSkip?.Init(LocalizeManager.Get("BOXGACHA_RESULT_SKIP"), () => skipProc?.Invoke(boxGacha, confirmed =>
        {
            if (confirmed)
            {
                OnClose();
            }
        }), false);

        EventSystemInstance.Enabled = false;
        // The loop is faded once the opening is over and stopped for good only after the dialog
        // has closed.
        SePlayer.PlaySE(SeId.GachaResultList, bLoop: true);
        yield return PlayOpening(boxGacha, result);
        SePlayer.FadeSE(SeId.GachaResultList, 1, 0);
        EventSystemInstance.Enabled = true;
        SetActive(resultRoot, true);
        yield return base.Open();
        if (result.is_finish == 1)
        {
            // Started on its own rather than awaited, so the stamp's delay runs alongside the
            // change of duplicates.
            StartRoutine(SetComplete());
        }

        yield return ChangeItems();
        NoticeWidManager.EnableNoticeToast = true;
        if (bSkipNew)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("BOXGACHA_RESULT_SKIP_TOAST"));
        }

        BackButtonManager.BackStop = false;
        BackButtonManager.SetBackAction(OnClose);
        buttonBg?.SetButtonListener(OnClose, bOneShot: true);
        yield return new WaitUntil(() => bFinished, this);

        yield return Close();
        SePlayer.StopSE(SeId.GachaResultList);
        Destroy(SceneObject);
    }

    /// <summary>
    /// Only sets the flag and drops the back action; Open does the closing itself when its wait
    /// ends.
    /// </summary>
    public void OnClose()
    {
        bFinished = true;
        BackButtonManager.DelItemBackAction(OnClose);
    }

    public override IEnumerator Close()
    {
        blur?.Close();
        yield return base.Close();
    }

    /// <summary>The draws that the dialog offers again: none once the box is empty, a multi only of two or more.</summary>
    public static (bool Single, int Multi) Again(int cost, int point, int remaining)
    {
        // The smallest of the prizes left, the draws the points can pay for, and 10. With a cost
        // of 100, 750 points and 20 prizes left, n is 7, so a single and a draw of 7 are offered;
        // with 150 points n is 1 and only the single remains. A cost below 1 gives 0, which avoids
        // a division by zero and rules out a multi.
        var n = Math.Min(Math.Min(remaining, cost < 1 ? 0 : point / cost), MostShown);
        return (point >= cost && remaining > 0, n >= 2 && point >= cost * n ? n : 0);
    }

    /// <summary>The set of places for a number of prizes: the five-place set serves one to five.</summary>
    public static int PositionSetOf(int count) => Math.Clamp(count, 1, MostShown) <= 5 ? 5 : Math.Clamp(count, 1, MostShown);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(openNormal, false);
        SetActive(openRare, false);
        SetText(textTitle, LocalizeManager.Get("BOXGACHA_RESULTMODAL_TITLE"));
        SetText(textComplete, LocalizeManager.Get("BOXGACHA_RESULTMODAL_COMPLETE"));
        SetActive(skipRoot, false);
        SetActive(itemTemplate, false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackButtonManager.DelItemBackAction(OnClose);
    }

    private void SetExecuteButtons(BoxGacha.List data, int currentPoint, Texture? textureHuntIcon, bool bFinishBox)
    {
        // Hidden first, so that each early return below leaves no draw buttons on show.
        SetActive(executeRoot, false);
        if (bFinishBox)
        {
            return;
        }

        var (single, multi, cost) = (false, 0, 0);
        // Only the first cost row counts. Without one, single and multi keep their starting values
        // and nothing is offered.
        if (data.Master?.cost.Rows().FirstOrDefault() is { } price)
        {
            cost = price.need_count;
            (single, multi) = Again(cost, currentPoint, data.GetCurrentRemainingNum());
        }

        if (!data.IsInPeriod() || (!single && multi == 0))
        {
            return;
        }

        SetActive(executeRoot, true);
        SetActive(buttonExecute1, single);
        buttonExecute1?.Init(cost, 1, textureHuntIcon);
        buttonExecute1?.OnExecute = times => OnExecute?.Invoke(times);
        SetActive(buttonExecute10, multi > 0);
        // Despite its name, this button carries whatever Again allowed, from 2 to 10 draws; with 0
        // it has just been hidden.
        buttonExecute10?.Init(cost, multi, textureHuntIcon);
        buttonExecute10?.OnExecute = times => OnExecute?.Invoke(times);
        StartRoutine(WatchPeriod(data));
    }

    private IEnumerator WatchPeriod(BoxGacha.List data)
    {
        while (data.IsInPeriod())
        {
            yield return null;
        }

        SetActive(executeRoot, false);
    }

    private void SetItems(BoxGacha.List boxGacha, BoxGachaResult result)
    {
        items.Clear();
        var results = result.list.Rows().ToList();
        var count = Math.Min(results.Count, MostShown);
        // Three prizes use the five-place set and seven use transPos7; an empty result also lands
        // in the five-place set, because the count is clamped to at least 1.
        var positions = PositionSetOf(count) switch
        {
            5 => transPos1_5,
            6 => transPos6,
            7 => transPos7,
            8 => transPos8,
            9 => transPos9,
            _ => transPos10,
        };
        // The number of places also limits the loop, so results beyond the chosen set are not
        // shown.
        for (var i = 0; i < results.Count && i < positions.Length; i++)
        {
            if (boxGacha.Master?.GetReward(results[i].reward_id) is not { } reward || itemTemplate == null || positions[i] is not { } place)
            {
                continue;
            }

            var view = Instantiate<ResultItem>(itemTemplate.SceneObject, place);
            if (view == null)
            {
                continue;
            }

            SetActive(view, true);
            // A view whose Init returns false is destroyed and its place hidden, so items holds
            // only views that ChangeItems can work on.
            if (view.Init(results[i], reward.IsSpecial))
            {
                items.Add(view);
            }
            else
            {
                SetActive(place, false);
                Destroy(view.SceneObject);
            }
        }

        // Hides the leftover places of the five-place set: with 3 prizes, those from index 3 on.
        // From 5 prizes up the set is chosen for that very count, so nothing is left over.
        for (var i = count; count <= 4 && i < positions.Length; i++)
        {
            SetActive(positions[i], false);
        }
    }

    private IEnumerator PlayOpening(BoxGacha.List boxGacha, BoxGachaResult result)
    {
        // One special prize among the draws is enough for the rare opening; a prize missing from
        // the master counts as not special.
        var rare = result.list.Rows().Any(drawn => boxGacha.Master?.GetReward(drawn.reward_id)?.IsSpecial == true);
        var opening = rare ? openRare : openNormal;
        SetActive(openNormal, false);
        SetActive(openRare, false);
        if (opening == null)
        {
            yield break;
        }

        SetActive(opening, true);
        opening.Play();
        while (opening.IsPlaying)
        {
            yield return null;
        }

        SetActive(opening, false);
    }

    private IEnumerator ChangeItems()
    {
        // Without duplicates, both the pause and the sound are left out.
        if (!items.Any(item => item.IsConvert))
        {
            yield break;
        }

        yield return new WaitForSeconds(0.3f);
        foreach (var item in items.Where(item => item.IsConvert))
        {
            item.ItemChange();
        }

        SePlayer.PlaySE(SeId.CardDuplicateSand);
        // The changes were all started in the loop above and run together, so waiting for each in
        // turn lasts only as long as the longest.
        foreach (var item in items.Where(item => item.IsConvert))
        {
            while (item.IsPlaying())
            {
                yield return null;
            }
        }
    }

    private IEnumerator SetComplete()
    {
        yield return new WaitForSeconds(0.5f);
        // The handler is attached before the stamp is shown, so an event raised as soon as it
        // appears finds it in place.
        completeRelay?.OnEvent = index =>
        {
            if (index == 0)
            {
                Sound.Manager.PlaySE("adv_se_0041");
            }
            else if (index == 1)
            {
                SePlayer.PlaySE(SeId.AdvMessage);
            }
        };
        SetActive(goComplete, true);
    }
}
