/*
 * Lets the player choose how many gems to spend, where each gem yields a fixed rate of stamina or
 * coins, and previews the holding after the purchase. The object hides itself on creation; Init
 * then works out the limit, wires the buttons, shows the dialog and registers the back action,
 * after which In can play the opening. Click and hold handlers change payCount and redraw the
 * texts, buttons and overlays from it. OK passes payCount, not the bought amount, to the caller.
 * The phone render type is switched while the dialog exists and put back when it is destroyed.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks how many gems to spend on stamina or coins.</summary>
public sealed class ModalCommonBuy : ModalBase
{
    private const float AccelSeconds = 4;

    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    /// <summary>
    /// The public bound fields other than the labels used in SetAfterText are not written in this
    /// class; their content is left to its user.
    /// </summary>
    [Bound] public Label? titleText;
    [Bound] public Label? messageText;
    [Bound] public Label? buyText;
    [Bound] public Label? payText;
    [Bound] private Label? payNumText;
    [Bound] public RawImage? imageIconBuy;
    [Bound] public Label? textBuyWealthBefore;
    [Bound] private Label? textBuyWealthAfter;
    [Bound] private Label? textBuyWealthIncrease;
    [Bound] private ButtonExtention? plusButton;
    [Bound] private SceneObject? objPlusDisable;
    [Bound] private ButtonExtention? minasButton;
    [Bound] private SceneObject? objMinasDisable;
    [Bound] private PushButton? cancelButton;
    [Bound] private PushButton? okButton;
    [Bound] public SceneObject? billingObj;
    [Bound] public SceneObject? virtualObj;
    [Bound] public SceneObject? apObj;

    private readonly int[] addTable = [10, 50, 100, 500];
    private int rate;
    /// <summary>
    /// Seconds of accelerated holding, shared by plus and minus. A click that ends an accelerated
    /// hold sets it back to 0.
    /// </summary>
    private float touchTime;
    private string warningFormat = "";
    private bool isPlusAccelOn;
    private bool isMinasAccelOn;
    private Action<int>? onOk;
    private Action? onCancel;
    private int payCount = 1;
    /// <summary>
    /// Stays in force until Init finds a limit, and also when Init finds no room for a purchase.
    /// </summary>
    private int maxPayCount = 99999999;
    private int beforeCount;
    private int visibleMaxCount;
    /// <summary>
    /// Invalid means that no render type was saved, so OnDestroy has nothing to restore.
    /// </summary>
    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;

    public Canvas? Canvas => canvas;

    public int PayCount => payCount;

    public int MaxPayCount => maxPayCount;

    public int BeforeCount => beforeCount;

    public int BuyCount => BuyCountOf(payCount, rate);

    /// <summary>
    /// The product is taken as long, so a large count cannot wrap round to a negative number. For
    /// example, 99,999,999 * 100 is 9,999,999,900, which is returned as 2,147,483,647.
    /// </summary>
    public static int BuyCountOf(int payCount, int rate) => (long)payCount * rate is var product and <= int.MaxValue ? (int)product : int.MaxValue;

    /// <summary>The most units that can still show a gain below the visible maximum; null when nothing more fits.</summary>
    public static int? MaxPayCountOf(int rate, int beforeCount, int visibleMaxCount) =>
        visibleMaxCount - beforeCount < 1 ? null : (rate == 0 ? 0 : (visibleMaxCount - beforeCount) / rate) + 1;

    /// <summary>The step of a held button: 10 during the first third of the acceleration, then 50, 100 and from four seconds 500.</summary>
    public static int AccelStep(int[] table, float touchTime) =>
        table[Math.Clamp((int)(Math.Min(1, Math.Max(0, touchTime / AccelSeconds)) * 3), 0, 3)];

    protected override Canvas? DialogCanvas => canvas;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PhoneUIManager.Instance is { } phone)
        {
            prevPhoneRenderType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        // Keeps the dialog out of sight until Init has filled it and switches it on.
        SetActive(SceneObject, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Takes back what Init registered, so the back key cannot call into a hidden dialog.
        BackButtonManager.DelBackAction(CloseAction);
    }

    protected override void OnDestroy()
    {
        if (PhoneUIManager.Instance is { } phone && prevPhoneRenderType != PhoneUIManager.RenderType.Invalid)
        {
            phone.CurrentRenderType = prevPhoneRenderType;
        }

        (onOk, onCancel) = (null, null);
        base.OnDestroy();
    }

    public void Init(int rate, int beforeCount, int visibleMaxCount, Action<int>? onOk, Action? onCancel, Action? onShop, int defaultPayCount)
    {
        (this.rate, this.beforeCount, this.visibleMaxCount) = (rate, beforeCount, visibleMaxCount);
        // At least one gem is always asked for, even when the default is 0 or negative.
        payCount = Math.Max(defaultPayCount, 1);
        // The division is rounded down and one unit is added, so the last unit may overshoot. With
        // rate 50, 880 held and a visible maximum of 999, 119 / 50 is 2, so the limit is 3 units;
        // they make 1,030, shown as 999. A rate of 0 gives a limit of 1 without dividing.
        if (MaxPayCountOf(rate, beforeCount, visibleMaxCount) is not { } most)
        {
            // With the holding already at the visible maximum nothing can be bought, so both
            // steppers and OK are blocked while cancel still works.
            SetButtonInteractable(plusButton, false);
            SetButtonInteractable(minasButton, false);
            SetPlusButtonDisableObject(true);
            SetMainasuButtonDisableObject(true);
            SetButtonInteractable(okButton, false);
        }
        else
        {
            maxPayCount = most;
            SetPlusButtonDisableObject(payCount >= maxPayCount);
            SetMainasuButtonDisableObject(payCount < 2);
        }

        SetPayText(payCount, ItemDataManager.GemCardTotalCount);
        LabelButton(okButton, "COMMON_AP_SHOP_OK_BTN");
        LabelButton(cancelButton, "COMMON_AP_SHOP_CANCEL_BTN");
        SetButtonListener(okButton, OnClick_Ok);
        SetButtonListener(cancelButton, OnClick_Cancel);
        SetButtonListener(minasButton, OnClick_Minas);
        SetButtonOnLongPressingListener(minasButton, OnLongPressing_Minas);
        SetButtonListener(plusButton, OnClick_Plus);
        SetButtonOnLongPressingListener(plusButton, OnLongPressing_Plus);
        // Needs rate, beforeCount, visibleMaxCount and payCount, all set above.
        UpdateBuyInfo();
        SetActive(SceneObject, true);
        (this.onOk, this.onCancel) = (onOk, onCancel);
        BackButtonManager.SetBackAction(CloseAction);
    }

    public IEnumerator In()
    {
        if (animInOut != null)
        {
            yield return animInOut.In();
        }
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    public void OnClick_Plus()
    {
        // A click during acceleration is the release of the hold. It resets the flag and the time,
        // so that the release adds no further unit and the next hold starts slowly.
        if (isPlusAccelOn)
        {
            (touchTime, isPlusAccelOn) = (0, false);
        }
        else
        {
            // The outer Max keeps the count at 1 or more even if the limit were lower.
            payCount = Math.Max(Math.Min(payCount + 1, maxPayCount), 1);
            SetPayText(payCount, ItemDataManager.GemCardTotalCount);
            PlusSound();
            UpdateBuyInfo();
            CheckButtonEnabled();
        }

        PlusOverlays();
    }

    public void OnClick_Minas()
    {
        if (isMinasAccelOn)
        {
            (touchTime, isMinasAccelOn) = (0, false);
        }
        else
        {
            payCount = Math.Clamp(payCount - 1, 1, Math.Max(maxPayCount, 1));
            SetPayText(payCount, ItemDataManager.GemCardTotalCount);
            MinasSound();
            UpdateBuyInfo();
            CheckButtonEnabled();
        }

        MinasOverlays();
    }

    public void OnLongPressing_Plus()
    {
        // Steps by one until the count is a multiple of ten, so the jumps start from a round
        // number: 1 climbs to 10, and only then come steps of 10, 50, 100 and 500. The flag keeps
        // acceleration going even if a clamp leaves an uneven count.
        if (payCount % 10 != 0 && !isPlusAccelOn)
        {
            payCount = Math.Clamp(payCount + 1, 1, Math.Max(maxPayCount, 1));
        }
        else
        {
            isPlusAccelOn = true;
            touchTime += Time.Delta;
            // Already at the limit, so only the overlay is refreshed; the texts have not changed
            // and no sound is due.
            if (payCount >= maxPayCount)
            {
                SetPlusButtonDisableObject(true);
                return;
            }

            payCount = Math.Clamp(payCount + AccelStep(addTable, touchTime), 1, Math.Max(maxPayCount, 1));
        }

        SetPayText(payCount, ItemDataManager.GemCardTotalCount);
        PlusSound();
        UpdateBuyInfo();
        CheckButtonEnabled();
        PlusOverlays();
    }

    public void OnLongPressing_Minas()
    {
        if (payCount % 10 != 0 && !isMinasAccelOn)
        {
            payCount = Math.Clamp(payCount - 1, 1, Math.Max(maxPayCount, 1));
        }
        else
        {
            isMinasAccelOn = true;
            touchTime += Time.Delta;
            // The count cannot go below 1, so a continued hold returns here without redrawing.
            if (payCount < 2)
            {
                SetMainasuButtonDisableObject(true);
                return;
            }

            // Going down from 30 with a step of 50 gives -20, which the clamp turns into 1.
            payCount = Math.Clamp(payCount - AccelStep(addTable, touchTime), 1, Math.Max(maxPayCount, 1));
        }

        SetPayText(payCount, ItemDataManager.GemCardTotalCount);
        MinasSound();
        UpdateBuyInfo();
        CheckButtonEnabled();
        MinasOverlays();
    }

    public void OnClick_Ok() => onOk?.Invoke(payCount);

    public void OnClick_Cancel()
    {
        SePlayer.PlaySE(SeId.Cancel);
        onCancel?.Invoke();
    }

    /// <summary>
    /// The back action cancels like the button does, but without playing the cancel sound here.
    /// </summary>
    public void CloseAction() => onCancel?.Invoke();

    /// <summary>The unit count, in the warning colour when more gems are asked than are held.</summary>
    public void SetPayText(int payCnt, int haveCnt)
    {
        // The localized format is looked up on the first call and kept, as this method runs again
        // for every step of a hold.
        if (warningFormat == "")
        {
            warningFormat = LocalizeManager.Get("COMMON_SHOP_PAY_WARNING_NUM");
        }

        // Gems held are compared directly with units, since one unit costs one gem. Holding 30 and
        // asking for 30 is still shown normally; 31 uses the warning format.
        SetText(payNumText, haveCnt >= payCnt ? payCnt.ToString("#,0") : string.Format(warningFormat, payCnt));
    }

    /// <summary>
    /// The text lasts only until the next UpdateBuyInfo, which writes the same label.
    /// </summary>
    public void SetAfterText(string text) => SetText(textBuyWealthAfter, text);

    public void UpdateBuyInfo()
    {
        // Added as long, because BuyCount may already be int.MaxValue and an int sum would
        // overflow.
        var after = (long)beforeCount + BuyCount is var sum and <= int.MaxValue ? (int)sum : int.MaxValue;
        SetText(textBuyWealthAfter, Math.Min(after, visibleMaxCount).ToString("#,0"));
        // The increase is the full purchase, not the part that fits: with 880 held, a maximum of
        // 999 and 150 bought, the label after reads 999 while this one reads +150.
        SetText(textBuyWealthIncrease, string.Format("+{0:#,0}", Math.Min(visibleMaxCount, Math.Max(BuyCount, 0))));
    }

    public void CheckButtonEnabled()
    {
        // Both conditions still hold at the ends of the range, so the buttons stay pressable at 1
        // and at the limit; there the overlays show that the end is reached.
        SetButtonInteractable(minasButton, payCount > 0);
        SetButtonInteractable(plusButton, maxPayCount >= payCount);
    }

    public void SetPlusButtonDisableObject(bool active)
    {
        // Skips the call when the state already fits, which is the usual case while a button is
        // held.
        if (objPlusDisable != null && objPlusDisable.ActiveSelf != active)
        {
            objPlusDisable.SetActive(active);
        }
    }

    public void SetMainasuButtonDisableObject(bool active)
    {
        if (objMinasDisable != null && objMinasDisable.ActiveSelf != active)
        {
            objMinasDisable.SetActive(active);
        }
    }

    private static void LabelButton(PushButton? button, string key)
    {
        // A button that is unbound or has no label among its children is left as it is.
        if (button?.SceneObject.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = LocalizeManager.Get(key);
        }
    }

    private void PlusSound()
    {
        // Called after the count has changed, so the step that reaches the limit is silent.
        if (payCount < maxPayCount)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }
    }

    private void MinasSound()
    {
        if (payCount != maxPayCount)
        {
            SePlayer.PlaySE(SeId.NumberCount);
        }
    }

    private void PlusOverlays()
    {
        SetMainasuButtonDisableObject(false);
        SetPlusButtonDisableObject(payCount >= maxPayCount);
    }

    private void MinasOverlays()
    {
        SetPlusButtonDisableObject(false);
        SetMainasuButtonDisableObject(payCount <= 1);
    }
}
