/*
 * Lists an event's bonus cards with the player's current and highest possible bonus. Open sorts
 * the boosts, totals them, makes a CardDetail row for each and starts a timer for the end date.
 * The dialog leaves through _Close, or through OnGacha, which goes on to the gacha scene; both set
 * bClose first, which keeps the timer and the back key from starting another close.
 */
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event.BonusCardIcon;
using CardBoost = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.CardBoost;

namespace MIRLAK.Modal.BonusCard;

/// <summary>The cards that raise an event's points. It closes by itself when their period ends.</summary>
public sealed class ModalBonusCard : BackKeyModal
{
    [Bound] private Label textTitle = null!;
    [Bound] private Label textBonusInfo = null!;
    [Bound] private Label textCurrentBonusInfo = null!;
    [Bound] private Label textCurrentBonusPer = null!;
    [Bound] private Label textMaxBonusPer = null!;
    [Bound] private Button buttonCancel = null!;
    [Bound] private Button buttonGacha = null!;
    [Bound] private SceneObject cardDetailPrefab = null!;

    private int gachaId;
    private bool bClose;

    public void Open(IReadOnlyList<CardBoost> cardBoosts, int gachaId, DateTime endDate)
    {
        // The phone is rendered as UI while the dialog is open; Close sets it back to the modal
        // type.
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        this.gachaId = gachaId;
        // The highest rarity comes first and equal ones go by card code. A card without master
        // data counts as 0: rarities 3, unknown and 5 come out as 5, 3, unknown.
        var ordered = cardBoosts
            .OrderByDescending(boost => CardDetail.MasterCard(boost.id)?.ShownRarity ?? 0)
            .ThenBy(boost => boost.CardCode, StringComparer.Ordinal)
            .ToList();
        BonusCardIcon.GetBonus(ordered, out var current, out var max);
        SetText(textCurrentBonusPer, DialogText.Format("MODAL_BONUSCARD_PARCENT", current));
        SetText(textMaxBonusPer, DialogText.Format("MODAL_BONUSCARD_PARCENT", max));
        foreach (var boost in ordered)
        {
            // The template is a hidden object in the list itself, so its copies go under the same
            // parent and have to be switched on.
            var row = Instantiate<CardDetail>(cardDetailPrefab, cardDetailPrefab.Transform.Parent);
            SetActive(row, true);
            row?.Init(boost);
        }

        buttonCancel.Init(LocalizeManager.Get("MODAL_BONUSCARD_BUTTON_CLOSE"), () => StartRoutine(_Close()), true);
        buttonBg?.Init("", () => StartRoutine(_Close()), true);
        buttonGacha.Init(LocalizeManager.Get("MODAL_BONUSCARD_BUTTON_GACHA"), () => StartRoutine(OnGacha()), true);
        StartRoutine(Open());
        StartRoutine(CloseEndDate(endDate));
    }

    /// <summary>
    /// Both ways out pass through here, so the render type is restored before the closing animation
    /// in either case.
    /// </summary>
    public override IEnumerator Close()
    {
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeModal;
        yield return base.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(cardDetailPrefab, false);
        SetText(textTitle, LocalizeManager.Get("MODAL_BONUSCARD_TITLE"));
        SetText(textBonusInfo, LocalizeManager.Get("MODAL_BONUSCARD_INFO"));
        SetText(textCurrentBonusInfo, LocalizeManager.Get("MODAL_BONUSCARD_CURRENT_INFO"));
    }

    // The back key closes the dialog as its Close does, rather than reaching the page beneath, which it would leave with the dialog.
    protected override void OnBackKey()
    {
        if (!bClose)
        {
            StartRoutine(_Close());
        }
    }

    private IEnumerator CloseEndDate(DateTime endDate)
    {
        // If the end has already passed, there is no wait and the dialog closes straight away.
        yield return new WaitWhile(() => GameTimer.Now < endDate);
        if (!bClose)
        {
            yield return _Close();
        }
    }

    private IEnumerator _Close()
    {
        // Set before the animation, so that the period ending while it plays does not close the
        // dialog twice.
        bClose = true;
        yield return Close();
        Destroy(SceneObject);
    }

    private IEnumerator OnGacha()
    {
        bClose = true;
        // The loading screen goes up before the dialog closes, covering the change of scene. The
        // dialog is destroyed last, as this routine runs on it.
        yield return LoadingManager.SetScreenCaptureLoading();
        yield return Close();
        SceneGacha.SceneGacha.IsFromBonusCard = true;
        SceneGacha.SceneGacha.PlayGachaScene(gachaId);
        Destroy(SceneObject);
    }
}
