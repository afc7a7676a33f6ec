/*
 * Lets the player choose a target level, prices it and sends the raise. Set loads the card and
 * starts at the next level; each step button changes level and goes through Changed, which redraws
 * the parameters, the price and the buttons. LevelChangeManey leaves the experience, rate and
 * price in fields that LevelUpProc later sends, so it has to follow a change of level. Beside
 * this, CheckManey runs as a routine and reprices when the coin balance changes. isProc locks out
 * a second raise and closing while LevelUpProc is at work.
 */
using EngineUtil.Animation;
using Common.Modal;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Raises a card by as many levels as the player picks, for coins: the target level and the parameters there, the price with the running
/// discount (red when the coins are short, which leads to buying more), and the request; the card is drawn again once it has risen.
/// </summary>
public sealed class ContactsLevelUpModal : UIBase
{
    private const string lackMoneyFormat = "<color=#ff0000>{0:#,0}</color>";
    private const string LevelUpClip = "LevelUp_Card";
    /// <summary>
    /// Rates are percentages of the price to be paid, so 100 is the full price and 70 a discount of
    /// 30.
    /// </summary>
    private const int FullRate = 100;

    [Bound] private CardLUI cardL = null!;
    [Bound] private Label? titleText;
    [Bound] private Label? cardNameText;
    [Bound] private Label? charaNameText;
    [Bound] private Label? levelBeforeText;
    [Bound] private Label? levelAfterText;
    [Bound] private Label? needMoneyText;
    [Bound] private Label? needMoneyHeadText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? levelupBtnText;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton? levelupBtn;
    [Bound] private PushButton? maxBtn;
    [Bound] private ButtonExtention? plusBtn;
    [Bound] private ButtonExtention? minusBtn;
    [Bound] private AnimationInOut? anim;
    [Bound] private ClipPlayer? cardAnim;
    [Bound] private Transform? sinRootObj;
    [Bound] private SceneObject? sinParamObj;
    [Bound] private SceneObject? plusBtnDisable;
    [Bound] private SceneObject? minusBtnDisable;
    [Bound] private SceneObject? maxBtnDisable;
    [Bound] private SceneObject? plusBtnDisableBase;
    [Bound] private SceneObject? minusBtnDisableBase;
    [Bound] private SceneObject? maxBtnDisableBase;
    [Bound] private SceneObject? levelupImageObj;
    [Bound] private SceneObject? btnBlock;
    [Bound] private ModalBlur? blur;
    [Bound] private SceneObject? goDiscountMark;
    [Bound] private SceneObject? goBirthdayMark;
    [Bound] private SceneObject? goCostCampaign;

    private ContactsModalUI modalUI = null!;
    private CharaCardData? charaCardData;
    private MemoryCardData? memoryCardData;
    private bool isChara = true;
    /// <summary>
    /// True from the start of the request until the dialog has gone or the raise was refused;
    /// LevelUp and Close do nothing meanwhile, and CheckManey does not reprice.
    /// </summary>
    private bool isProc;
    private Action? reloadAction;
    private Action? closeAction;
    private int level;
    private int needMoney;
    private Routine? checkMoneyCoroutine;
    private int expUpSc;
    /// <summary>
    /// Sent with the request beside the price, so it is not only for debugging.
    /// </summary>
    private int debugExp;
    private CardLv? cardLv;
    private int campaignRate = FullRate;
    private bool bBirthdayPrev;

    private OwnedCardData? Card => isChara ? charaCardData : memoryCardData;

    private int CurrentLevel => Card?.Level ?? 0;

    private int Cap => Card?.maxLevel ?? 0;

    private int NextNeedExp => isChara ? charaCardData?.charaCard.next_need_exp ?? 0 : memoryCardData?.memoryCard.next_need_exp ?? 0;

    private static int Coins => ItemDataManager.TotalCountByItemType(ItemType.Virtual);

    public void Init(Action? closeAction, ContactsModalUI modalUI)
    {
        (this.closeAction, this.modalUI) = (closeAction, modalUI);
        SetEnable(cardAnim, false);
        SetText(titleText, LocalizeManager.Get("CONTACTS_LEVEL_UP_TITLE"));
        SetText(needMoneyHeadText, LocalizeManager.Get("CONTACTS_NEED_MONEY"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CANCEL"));
        SetText(levelupBtnText, LocalizeManager.Get("CONTACTS_LEVEL_UP_BTN_TEXT"));
        SetButtonListener(closeBtn, Close);
        SetButtonListener(levelupBtn, LevelUp);
        SetButtonListener(maxBtn, LevelMax);
        Listen(plusBtn, LevelPlus);
        Listen(minusBtn, LevelMinus);
    }

    public void Set(int id, bool isChara, Action? reloadAction, CardLv? cardLv)
    {
        SetText(needMoneyText, $"{0:#,0}");
        (this.isChara, this.reloadAction, this.cardLv) = (isChara, reloadAction, cardLv);
        charaCardData = isChara ? GetCharaCardByID(id) : null;
        memoryCardData = isChara ? null : GetMemoryCardByID(id);
        if (Card is not { } card)
        {
            return;
        }

        cardL.Init(isChara ? CardLUI.Type.Character : CardLUI.Type.Memory, card.CardId, -1, modalUI, -1, false, true);
        var facts = CardFacts.Of(card);
        SetText(cardNameText, facts?.Name);
        SetActive(charaNameText, isChara);
        if (isChara)
        {
            SetText(charaNameText, "/" + LocalizeManager.Get("CONTACTS_CHARA" + (charaCardData!.master_charaCard?.chara_id ?? 0)));
        }

        // The rows of an earlier card go; the hidden template among them stays.
        foreach (var child in sinRootObj?.Children.Where(child => child.SceneObject.ActiveSelf).ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        for (var sin = SinValues.First; sin <= SinValues.Last && sinParamObj != null; sin++)
        {
            if (Instantiate<CardInfoAttrUIIcon>(sinParamObj, sinRootObj) is { } row)
            {
                SetActive(row, true);
                row.Init(sin, card.Params[sin]);
            }
        }

        // The order from here matters: level feeds the parameters and the price, and SetCampaign
        // must fix the rate before LevelChangeManey uses it. The old watcher is stopped before a
        // new one starts, so that only one runs.
        level = CurrentLevel + 1;
        SetText(levelBeforeText, string.Format(LocalizeManager.Get("CONTACTS_LEVEL_UP_TEXT"), CurrentLevel));
        ShowTarget();
        SetCampaign();
        LevelChangeParam();
        LevelChangeManey();
        BtnCheak();
        StopPolling();
        checkMoneyCoroutine = ModalManager.StartRoutineByInstance(CheckManey());
    }

    /// <summary>
    /// With a cap of 50, going from 48 to 49 plays the count sound; the step from 49 lands on 50 in
    /// silence, and further presses are clamped to 50, also in silence.
    /// </summary>
    public void LevelPlus()
    {
        level++;
        if (level >= Cap)
        {
            level = Cap;
        }
        else
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }

        Changed();
    }

    /// <summary>
    /// With the card at level 10, the target goes from 12 to 11 with a sound; the next step gives
    /// 10, which is not above the card's level, and is put back to 11 in silence.
    /// </summary>
    public void LevelMinus()
    {
        level--;
        if (level > CurrentLevel)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }
        else
        {
            level = CurrentLevel + 1;
        }

        Changed();
    }

    public void LevelMax()
    {
        level = Cap;
        SePlayer.PlaySE(SeId.NumberCount);
        Changed();
    }

    public void LevelUp()
    {
        if (isProc)
        {
            return;
        }

        SePlayer.PlaySE(SeId.DecideSmall);
        BackButtonManager.BackStop = true;
        var total = Coins;
        if (total < needMoney)
        {
            BackButtonManager.BackStop = false;
            // Only the shortfall is passed on: a price of 5,000 with 3,200 coins asks for 1,800.
            // LevelChangeManey goes along as the callback so that the price can be redrawn.
            modalUI.VirtualCurrency(needMoney - total, LevelChangeManey);
            return;
        }

        modalUI.StartRoutine(LevelUpProc(total, needMoney));
    }

    public void Close()
    {
        if (isProc)
        {
            return;
        }

        LoadingManager.BlockTouch();
        modalUI.StartRoutine(CloseProc());
        SePlayer.PlaySE(SeId.Cancel);
    }

    /// <summary>A price of so much experience at this rate, and a discount to this share of it.</summary>
    public static int Price(int experience, int expUpSc, int campaignRate)
    {
        // The division is between whole numbers and drops the rest: 333 experience at 150 gives
        // 49,950 / 100 = 499. The cast through float rounds some whole numbers above 16,777,216,
        // so removing it would change large prices.
        var cost = (int)(float)(experience * expUpSc / 100);
        if (campaignRate != FullRate)
        {
            // A discount rounds up where the step above rounds down: 499 at a rate of 80 is 399.2
            // and costs 400.
            cost = (int)Math.Ceiling((float)(campaignRate * cost) / 100.0);
        }

        return Math.Max(cost, 0);
    }

    /// <summary>The experience from the card's present state to a level: what the next level still needs, then each level's own.</summary>
    public static int ExperienceTo(int nextNeedExp, int currentLevel, int targetLevel, MasterCardLv.List[]? levels)
    {
        // From level 10 to 13 with 40 still needed, and rows of 100 for level 11 and 120 for level
        // 12, the sum is 40 + 100 + 120 = 260. The target's own row is not counted, a target of 11
        // takes only the 40, and a missing row adds 0.
        var experience = nextNeedExp;
        for (var i = currentLevel + 1; i < targetLevel; i++)
        {
            experience += levels.FindRow(row => row.lv == i)?.need_exp ?? 0;
        }

        return experience;
    }

    private static void Listen(ButtonExtention? button, Action action)
    {
        if (button == null)
        {
            return;
        }

        SetButtonListener(button, action);
        // Init may run again on the same button; without this the action would be added once more
        // and a long press would move several levels at a time.
        button.onLongPressing.RemoveAllListeners();
        button.onLongPressing.AddListener(action);
    }

    private void Changed()
    {
        ShowTarget();
        LevelChangeParam();
        LevelChangeManey();
        BtnCheak();
    }

    private void ShowTarget() => SetText(levelAfterText, string.Format(LocalizeManager.Get("CONTACTS_LEVEL_UP_TEXT"), level));

    private void BtnCheak()
    {
        var atCap = level >= Cap;
        SetActive(plusBtnDisable, atCap);
        SetActive(plusBtnDisableBase, atCap);
        SetActive(maxBtnDisable, atCap);
        SetActive(maxBtnDisableBase, atCap);
        var atLeast = CurrentLevel + 1 >= level;
        SetActive(minusBtnDisable, atLeast);
        SetActive(minusBtnDisableBase, atLeast);
        SetButtonInteractable(maxBtn, level < Cap);
        if (maxBtn?.GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("Highlighted", true);
        }
    }

    private void LevelChangeParam()
    {
        // A level without a row sets the after values to 0. Only active children are visited,
        // which leaves out the hidden template.
        var row = cardLv?.Get(level);
        foreach (var icon in sinRootObj?.Children.Where(child => child.SceneObject.ActiveSelf)
                     .Select(child => child.GetComponent<CardInfoAttrUIIcon>()).OfType<CardInfoAttrUIIcon>() ?? [])
        {
            icon.SetAfterValue(row is null ? 0 : Parameter(row, icon.sinTyep));
        }
    }

    private static int Parameter(CardLv.List row, int sin) => (SinsType)sin switch
    {
        SinsType.pride => row.param_pride,
        SinsType.greed => row.param_greed,
        SinsType.envy => row.param_envy,
        SinsType.wrath => row.param_wrath,
        SinsType.lust => row.param_lust,
        SinsType.glutony => row.param_glutony,
        SinsType.sloth => row.param_sloth,
        _ => 0,
    };

    private void LevelChangeManey()
    {
        // The experience, the rate and the price stay in fields because LevelUp and LevelUpProc
        // send them, so the request carries the figures behind the price on display.
        debugExp = ExperienceTo(NextNeedExp, CurrentLevel, level, ResponseCache.MetaGetData?.master_card_lv.list);
        expUpSc = ResponseCache.InfoGetHomeData?.server_setting.list.FindRow(row => row.id == (int)ServerSettingType.ExpUpSc)?.value ?? 0;
        needMoney = Price(debugExp, expUpSc, campaignRate);
        SetText(needMoneyText, Coins >= needMoney ? $"{needMoney:#,0}" : string.Format(lackMoneyFormat, needMoney));
    }

    private void SetCampaign()
    {
        campaignRate = FullRate;
        var (campaignMark, birthdayMark) = (false, false);
        if (Card is { } card && CardCampaignDataManager.IsLvUpRelease())
        {
            // The filter is evaluated lazily, so each row is compared with campaignRate as already
            // lowered by the rows before it. Rates of 80, 90 and 70 give 80, skip 90 and end at
            // 70; turning the query into a list first would let the last rate win instead of the
            // lowest.
            foreach (var campaign in CardCampaignDataManager.GetDatas(card.CardId)
                .Where(row => row.campaign_type == (int)CampaignType.CardTreeGold && row.campaign_rate < campaignRate))
            {
                (campaignRate, campaignMark) = (campaign.campaign_rate, true);
            }

            var birthdayRate = ServerSettingManager.GetValue(ServerSettingType.LvUpCostDiscountByBirthday);
            // The birthday rate wins only when it is strictly lower; on a tie the campaign keeps
            // its mark. The two marks are never on together.
            if (UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate && birthdayRate < campaignRate)
            {
                (campaignRate, birthdayMark, campaignMark) = (birthdayRate, true, false);
            }
        }

        SetActive(goDiscountMark, campaignMark);
        SetActive(goBirthdayMark, birthdayMark);
        SetActive(goCostCampaign, campaignMark || birthdayMark);
    }

    private IEnumerator LevelUpProc(int goldNum, int needMoney)
    {
        if (isProc || Card is not { } card)
        {
            yield break;
        }

        isProc = true;
        SetActive(btnBlock, true);
        // The request takes the number of levels to climb, not the target: from 10 to 13 it is 3.
        yield return StartRoutine(ContactsApiManager.CardUpLv(card.CardId, level - CurrentLevel, goldNum, needMoney, debugExp, expUpSc));

        // A refused raise changed nothing: the dialog stays as it was, with no celebration.
        if (!ContactsApiManager.LastSucceeded)
        {
            SetActive(btnBlock, false);
            BackButtonManager.BackStop = false;
            isProc = false;
            yield break;
        }

        SetEnable(cardAnim, true);
        cardAnim?.Play(LevelUpClip);
        SePlayer.PlaySE(SeId.LevelUp);
        yield return null;
        while (cardAnim != null && cardAnim.IsPlaying)
        {
            yield return null;
        }

        reloadAction?.Invoke();
        CloseBlur();
        if (anim != null)
        {
            yield return anim.Out();
        }

        SetActive(btnBlock, false);
        StopPolling();
        closeAction?.Invoke();
        BackButtonManager.BackStop = false;
        SetEnable(cardAnim, false);
        SetActive(levelupImageObj, false);
        isProc = false;
    }

    private IEnumerator CloseProc()
    {
        StopPolling();
        CloseBlur();
        if (anim != null)
        {
            yield return anim.Out();
        }

        closeAction?.Invoke();
        BackButtonManager.BackStop = false;
        LoadingManager.UnblockTouch();
    }

    private IEnumerator CheckManey()
    {
        var first = Coins;
        while (true)
        {
            // Looks at the balance every frame until StopPolling ends the routine. A change made
            // while a raise is in progress is not taken up until isProc is false again.
            if (!isProc && Coins != first)
            {
                first = Coins;
                LevelChangeManey();
            }

            yield return null;
        }
    }

    private void CloseBlur()
    {
        ModalBlur.ReleaseKeepingCamera(blur);
    }

    private void StopPolling()
    {
        if (checkMoneyCoroutine != null)
        {
            ModalManager.StopRoutineByInstance(checkMoneyCoroutine);
        }

        checkMoneyCoroutine = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(closeAction);
    }

    protected override void OnDisable()
    {
        // The back action is removed only while it is on top of the stack, so an entry that has
        // been put above it is not touched.
        if (closeAction != null && BackButtonManager.backActions.TryPeek(out var top) && top == closeAction)
        {
            BackButtonManager.DelBackAction(closeAction);
        }

        base.OnDisable();
    }

    protected override void OnFrame()
    {
        var birthday = UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;
        // The flag starts false, so a birthday event that is already open sets the campaign once
        // on the first frame, and after that only its opening or ending does.
        if (birthday != bBirthdayPrev)
        {
            bBirthdayPrev = birthday;
            SetCampaign();
        }
    }

    protected override void OnDestroy()
    {
        // The watcher was started through ModalManager and not on this object, so it has to be
        // stopped explicitly.
        StopPolling();
        base.OnDestroy();
    }
}
