/*
 * Runs the dialog that turns a card's fragments into the card for coins. Init wires the buttons
 * and callbacks, Set fills the view for one card, and Composite either sends the player to buy
 * missing coins or starts CompositeProc, which sends the request, plays the clip, closes and opens
 * a follow-up dialog. isProc marks a composition under way and blocks a second one as well as
 * Close; BackButtonManager.BackStop is set along with it, and the paths that end a composition
 * reset both. haveMoney holds the coin count last drawn, which OnFrame compares with the current
 * one.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>Enough fragments of a card make it, for its price: the fragment, the card it makes, the counts, and the composition.</summary>
public sealed class CompositeFragmentModal : UIBase
{
    private const string lackMoneyFormat = "<color=#ff0000>{0:#,0}</color>";
    private const int CoinType = 2;
    private const int PageLines = 10;
    private const int NewCard = 1;
    private const int RaisedSkill = 2;
    private const int TurnedIntoItems = 3;

    [Bound] private CardLUI? cardL;
    [Bound] private CardPartsLUI? cardPartsL;
    [Bound] private Image? imageDefault;
    [Bound] private Label? titleText;
    [Bound] private Label? confirmationText;
    [Bound] private Label? cardNameText;
    [Bound] private Label? charaNameText;
    [Bound] private Label? needMoneyText;
    [Bound] private Label? needMoneyHeadText;
    [Bound] private Label? needNumHeadText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? compositeBtnText;
    [Bound] private Label? fragmentNumText;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton? compositeBtn;
    [Bound] private AnimationInOut? anim;
    [Bound] private ClipPlayer? cardAnim;
    [Bound] private Slider? slider;
    [Bound] private ModalBlur? blur;

    private ContactsModalUI? modalUI;
    private CardDataManager.CardFragmentData? card;
    private Action? compositeAction;
    private Action? closeAction;
    private Action<bool>? headerAble;
    private bool isProc;
    private int haveMoney;

    private static int HeldCoins => ItemDataManager.TotalCountByItemType(CoinType);

    /// <summary>
    /// Has to run before the object is enabled, because OnEnable registers closeAction as the back
    /// action as it stands at that moment.
    /// </summary>
    public void Init(Action? endAction, ContactsModalUI modal, Action<bool>? headerAble)
    {
        (closeAction, modalUI, this.headerAble) = (endAction, modal, headerAble);
        SetText(titleText, LocalizeManager.Get("CONTACTS_COMPOSITE_TITLE"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CANCEL"));
        SetText(compositeBtnText, LocalizeManager.Get("CONTACTS_COMPOSITE_BTN"));
        SetText(needNumHeadText, LocalizeManager.Get("CONTACTS_CONFIRMATION_HAVE"));
        if (confirmationText != null)
        {
            var size = confirmationText.RectTransform.Rect.Size;
            var pages = MessageUtility.GetNewPageMessage(LocalizeManager.Get("CONTACTS_COMPOSITE_CONFIRMATION"), confirmationText, size.X, size.Y, PageLines);
            SetText(confirmationText, string.Concat(pages).TrimEnd('\n'));
        }

        cardAnim?.Stop();
        SetButtonListener(closeBtn, () => Close(false));
        SetButtonListener(compositeBtn, Composite);
    }

    /// <summary>
    /// A missing master_fragment is tolerated: the needed count and the price show as 0, and the
    /// card is treated as a memory card, since null doesn't equal the character type.
    /// </summary>
    public void Set(CardDataManager.CardFragmentData cardData, Action? action)
    {
        (card, compositeAction) = (cardData, action);
        SetText(needMoneyHeadText, LocalizeManager.Get("CONTACTS_NEED_MONEY"));
        var master = cardData.master_fragment;
        SetText(fragmentNumText, string.Format(LocalizeManager.Get("CONTACTS_CONFIRMATION_HAVE_NUM"), cardData.fragment.have_num, master?.need_num ?? 0));
        NeedMoneyView();
        cardPartsL?.Init(cardData, imageDefault, true);
        var isChara = master?.card_type == (int)CardType.Character;
        SetText(cardNameText, cardData.fragment_name);
        SetActive(charaNameText, isChara);
        if (isChara)
        {
            SetText(charaNameText, "/" + LocalizeManager.Get("CONTACTS_CHARA" + (cardData.master_charaCard?.chara_id ?? 0)));
        }

        cardL?.Init(isChara ? CardLUI.Type.CharacterNoUser : CardLUI.Type.MemoryNoUser, master?.card_id ?? 0, -1, null, -1, false, true);
    }

    public void NeedMoneyView()
    {
        var price = card?.master_fragment?.need_money ?? 0;
        // Remembering the drawn count here is what stops OnFrame from redrawing until the coins
        // change again.
        haveMoney = HeldCoins;
        SetText(needMoneyText, haveMoney < price ? string.Format(lackMoneyFormat, price) : price.ToString("#,0"));
    }

    public void Composite()
    {
        if (isProc || card?.master_fragment is not { } master)
        {
            return;
        }

        isProc = true;
        BackButtonManager.BackStop = true;
        SePlayer.PlaySE(SeId.DecideSmall);
        if (HeldCoins < master.need_money)
        {
            // Only the shortfall is passed on: with a price of 5000 and 3200 coins held it is
            // 1800. isProc and BackStop stay set until the callback runs, and the player then has
            // to press the button again, as no composition starts from here.
            modalUI?.VirtualCurrency(master.need_money - HeldCoins, () =>
            {
                isProc = false;
                BackButtonManager.BackStop = false;
                NeedMoneyView();
            });
            return;
        }

        modalUI?.StartRoutine(CompositeProc());
    }

    public void Close(bool noSe)
    {
        if (isProc)
        {
            return;
        }

        // Hidden already, it has no clip to play out.
        if (!SceneObject.ActiveInHierarchy)
        {
            closeAction?.Invoke();
            return;
        }

        // Touches stay blocked until the end of CloseProc. That routine unblocks them only after
        // closeAction, so it runs on modalUI when there is one and not on the dialog being closed.
        LoadingManager.BlockTouch();
        if (!noSe)
        {
            SePlayer.PlaySE(SeId.Cancel);
        }

        (modalUI ?? (UIBase)this).StartRoutine(CloseProc());
    }

    private IEnumerator CompositeProc()
    {
        // Composite has checked both for null before starting this. The local keeps the composed
        // card's data for the follow-up dialogs, even if compositeAction sets another card.
        var master = card!.master_fragment!;
        headerAble?.Invoke(false);
        yield return StartRoutine(ContactsApiManager.CardComposeFragment(master.card_id));

        // Only this composition's own answer counts: a refused one shows nothing of an earlier one.
        var result = ContactsApiManager.LastSucceeded ? ResponseCache.CardComposeFragment?.compose_result.card_result : null;
        if (result == null)
        {
            // On failure the dialog stays open and usable: the header, the button and the back key
            // are given back, and neither compositeAction nor closeAction runs.
            headerAble?.Invoke(true);
            isProc = false;
            BackButtonManager.BackStop = false;
            NeedMoneyView();
            yield break;
        }

        // The or-pattern covers the three result types as one test, so the card_id check applies
        // to each of them and not just to the last.
        if (result.result_type is NewCard or RaisedSkill or TurnedIntoItems && result.card_id > 0)
        {
            Util.Ad.Event.Manager.GetCard(result.card_id);
        }

        cardAnim?.Play(CompositeClip);
        SePlayer.PlaySE(SeId.CardPieceComplete);
        yield return null;
        while (cardAnim != null && cardAnim.IsPlaying)
        {
            yield return null;
        }

        // Runs while the dialog is still up, before the closing animation; closeAction waits until
        // that is over.
        compositeAction?.Invoke();
        CloseBlur();
        if (anim != null)
        {
            yield return anim.Out();
        }

        yield return null;
        closeAction?.Invoke();
        headerAble?.Invoke(true);
        isProc = false;
        BackButtonManager.BackStop = false;
        slider?.Value = 0;
        var isChara = master.card_type == (int)CardType.Character;
        // Only the first item of the result is shown. An empty list opens no dialog, since the
        // other branch needs RaisedSkill, and a new card opens none either.
        if (result.result_type == TurnedIntoItems && result.item is [{ } first, ..])
        {
            modalUI?.ItemChange(first.id, first.count, master.card_id, isChara);
        }
        else if (result.result_type == RaisedSkill)
        {
            modalUI?.SkillLevelUp(master.card_id, isChara);
        }
    }

    private const string CompositeClip = "Composite";

    private IEnumerator CloseProc()
    {
        CloseBlur();
        if (anim != null)
        {
            yield return anim.Out();
        }

        closeAction?.Invoke();
        BackButtonManager.BackStop = false;
        LoadingManager.UnblockTouch();
    }

    private void CloseBlur()
    {
        ModalBlur.ReleaseKeepingCamera(blur);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(closeAction);
    }

    protected override void OnDisable()
    {
        // Removed only while on top, so an entry that something else put above it is left alone.
        // The comparison needs closeAction to be the delegate OnEnable registered.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == closeAction)
        {
            BackButtonManager.DelItemBackAction(closeAction);
        }

        // A closed dialog leaves the back key working, whichever way it closed.
        BackButtonManager.BackStop = false;
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        if (card != null && HeldCoins != haveMoney)
        {
            NeedMoneyView();
        }
    }
}
