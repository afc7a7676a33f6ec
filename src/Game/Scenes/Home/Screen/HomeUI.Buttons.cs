/*
 * Runs the currencies of the header and the buttons of the Main page. The Initialize methods hook
 * up the listeners, and the static members reach the live screen through instance, which may be
 * null. Purchases of AP and virtual currency go through Supply, while the billing button opens the
 * shop scene. OnUIOff hides the interface through VisibleUI, and WaitUIOn brings it back at the
 * next press; bUiOff is true in between.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Shop;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using SpecialExchange;

namespace MIRLAK.SceneHome.UI;

// The currencies and buttons of the header and the Main page.
public sealed partial class HomeUI
{
    private const int MostPresentsShown = 99;

    /// <summary>Where the beginner guide's pictures lie, beside those of the tutorial's help.</summary>
    private const string GuidePictureFolder = "Tutorial/";

    private const int SpecialTradeType = 2;

    [Bound] private PushButton? noticeButton;
    [Bound] private CurrencyBase? billingCurrency;
    [Bound] private CurrencyBase? virtualCurrency;
    [Bound] private ShopSupplyVirtualController? virtualSupplyController;
    [Bound] private CurrencyBase? apCurrency;
    [Bound] private ShopSupplyApController? apSupplyController;
    [Bound] private PushButton? buttonOption;
    [Bound] private SceneObject? goHeaderUI;
    [Bound] private RectTransform? rootPresentIcon;
    [Bound] private PushButton? buttonPresent;
    [Bound] private Label? textPresentBadge;
    [Bound] private Label? textPresentBadgePlus;
    [Bound] private PushButton? buttonUiOff;
    [Bound] private PushButton? buttonExchange;
    [Bound] private Label? textExchange;
    [Bound] private SceneObject? modalBeginnerGuideTemplate;
    [Bound] private PushButton? buttonBeginner;
    [Bound] private Label? textBeginner;

    private Routine? coExchangeUpdate;
    private Action? _onPresent;
    private bool bUiOff;

    public static RectTransform? TransPresentIcon => instance?.rootPresentIcon;

    public static PushButton? ButtonHomeUIOff => instance?.buttonUiOff;

    public static PushButton? ButtonExchange => instance?.buttonExchange;

    public static bool IsUIOff => instance?.bUiOff == true;

    /// <summary>Runs when the present button is pressed, before its app opens.</summary>
    public static Action? OnPresent
    {
        // The handler belongs to the current screen: one set while there is no screen is lost, and
        // a new screen starts without any.
        set => instance?._onPresent = value;
    }

    private static bool IsLoadingOtherScenes => AppSceneManager.IsLoading;

    public static void UpdateVirtualCurrency() => instance?.virtualCurrency?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.Virtual));

    public static void UpdateBillingCurrency() => instance?.billingCurrency?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.GemCard));

    public static void UpdateViewPresentIcon() => instance?._UpdateViewPresentIcon();

    public static void StartCheckExchangeButton()
    {
        if (instance is { } home)
        {
            home.StopRoutine(home.coExchangeUpdate);
            // SceneManager runs this watch rather than the screen, which is why
            // CheckExchangeButton tests whether the screen still exists.
            home.coExchangeUpdate = SceneManager.StartRoutineByInstance(home.CheckExchangeButton());
        }
    }

    public static void SetBeginnerButtonVisible() => SetActive(instance?.buttonBeginner, SaveData.Instance.userData.IsBeginnerVisible);

    private static void OpenApp(SceneId app)
    {
        AppSceneManager.LoadAppScene(app);
        SePlayer.PlaySE(SeId.DecideSmall);
    }

    private static void OnClick_Billing()
    {
        if (!IsLoadingOtherScenes)
        {
            SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, bFromAdv: false);
        }
    }

    private void InitializeCurrencies()
    {
        apCurrency?.SetBuyListener(OnClick_Ap, isOneShot: true);
        virtualCurrency?.SetBuyListener(OnClick_Virtual, isOneShot: true);
        // Not one-shot, because this button only opens a scene: no purchase routine reports back
        // here to arm it again.
        billingCurrency?.SetBuyListener(OnClick_Billing, isOneShot: false);
    }

    private void InitializeHeaderButtons()
    {
        SetButtonListener(buttonOption, () => OpenApp(SceneId.SceneOption));
        NoticeWidManager.SetNoticeIcon(noticeButton?.GetComponent<Image>());
        SetButtonListener(noticeButton, OpenNoticeWindow);
    }

    private void InitializeMainPageButtons()
    {
        SetButtonListener(buttonUiOff, OnUIOff);
        SetButtonListener(buttonExchange, () =>
        {
            // Set before the app is loaded, so that the flag already stands when the exchange
            // scene starts.
            SceneSpecialExchange.FromSpecialIcon = true;
            OpenApp(SceneId.SceneSpecialExchange);
        });
        SetText(textExchange, LocalizeManager.Get("HOME_APP_EXCHANGE"));
        StartCheckExchangeButton();
        SetButtonListener(buttonBeginner, OnBeginner);
        SetText(textBeginner, LocalizeManager.Get("HOME_BEGINNER_BUTTON"));
        SetBeginnerButtonVisible();
    }

    /// <summary>
    /// Passes itself on as the listener, so that Supply can put the same handler back on the
    /// button.
    /// </summary>
    private void OnClick_Ap() => Supply(apCurrency, OnClick_Ap, onFinish => apSupplyController?.Supply(onFinish, defaultPayCount: 1));

    private void OnClick_Virtual() =>
        Supply(virtualCurrency, OnClick_Virtual, onFinish => virtualSupplyController?.Supply(onFinish, defaultPayCount: 1, eventTop: false));

    /// <summary>A buy button answers once, and is armed again when its purchase is over.</summary>
    private void Supply(CurrencyBase? currency, Action onClick, Func<Action, IEnumerator?> purchase)
    {
        // The press has already used up the one-shot listener, so a press refused because another
        // scene is loading must arm the button again at once.
        if (IsLoadingOtherScenes)
        {
            Rearm();
        }
        else if (purchase(Finish) is { } routine)
        {
            StartRoutine(routine);
        }

        // Shared by the refused press and the finished purchase, so both leave the button with the
        // same one-shot listener.
        void Rearm() => currency?.SetBuyListener(onClick, isOneShot: true);

        // Given to the purchase routine as its callback. It also rereads the gem card count, which
        // the purchase may have changed.
        void Finish()
        {
            Rearm();
            UpdateBillingCurrency();
        }
    }

    private void _UpdateViewPresentIcon()
    {
        var count = PresentDataManager.WaitingCount;
        SetActive(rootPresentIcon, count > 0);
        // With nothing waiting the icon is hidden, so its listener and badge can stay as they are
        // until the next update.
        if (count == 0)
        {
            return;
        }

        SetButtonListener(buttonPresent, () =>
        {
            // The field is read at the press, so a handler set after this listener was made still
            // runs.
            _onPresent?.Invoke();
            AppSceneManager.LoadAppScene(SceneId.ScenePost);
        });
        // The number stops at 99 and the plus marks the rest: 99 presents show "99" alone, 120
        // show "99" with the plus.
        SetText(textPresentBadge, $"{Math.Min(count, MostPresentsShown)}");
        SetActive(textPresentBadgePlus, count > MostPresentsShown);
    }

    private IEnumerator CheckExchangeButton()
    {
        SetVisibleExchangeBadge();
        while (this != null && buttonExchange != null)
        {
            // The shops are asked each frame only while the button is hidden, so it appears when a
            // trade period begins during the visit. Once it shows, this loop leaves it alone until
            // the watch is started anew.
            if (!buttonExchange.SceneObject.ActiveSelf)
            {
                SetVisibleExchangeBadge();
            }

            yield return null;
        }
    }

    /// <summary>
    /// One event trade shop is enough, if its period covers the present game time and its master
    /// data has the special trade type.
    /// </summary>
    private void SetVisibleExchangeBadge() => SetActive(buttonExchange, ShopDataManager.GetByShopType(ShopType.EventTrade)
        .Exists(shop => shop.Data.IsInPeriod(GameTimer.Now) && shop.MasterData?.event_trade_type == SpecialTradeType));

    private void OnBeginner()
    {
        SePlayer.PlaySE(SeId.Select);
        // Without a template, or if no guide comes out of it, the press only plays its sound.
        if (modalBeginnerGuideTemplate != null && Instantiate<ModalBeginnerGuide>(modalBeginnerGuideTemplate) is { } guide)
        {
            StartRoutine(guide.Open(TutorialManager.GetTutorialData(TutorialType.RotationGuide, TutorialStep.Start), GuidePictureFolder));
        }
    }

    private void OnUIOff()
    {
        if (!HomeSystem.IsPlayPhoneLoopNow)
        {
            // Set before the interface is hidden, so IsUIOff is already true for whatever
            // VisibleUI calls.
            bUiOff = true;
            VisibleUI(false);
            StartRoutine(WaitUIOn());
        }
    }

    private IEnumerator WaitUIOn()
    {
        // The release that pressed the button is still this frame's.
        while (!Input.MouseUp)
        {
            yield return null;
        }

        // The position of the press is not looked at: it counts anywhere on the screen, since the
        // buttons are hidden.
        yield return new WaitUntil(() => Input.MouseDown);
        bUiOff = false;
        VisibleUI(true);
    }

    private void VisibleUI(bool flag)
    {
        SetActiveCanvas(CanvasNumber.UI, flag);
        SetActiveCanvas(CanvasNumber.FRONT, flag);
        SetEnableHomeUICanvas(flag);
        SetActive(goHeaderUI, flag);
        NoticeWidManager.SetEnableNoticeToastImmediate(flag);
        if (flag)
        {
            // These two icons are worked out anew instead of being switched on, as they may have
            // nothing to show: with no presents waiting, the present icon stays hidden.
            HomeSystem.UpdateSuggestionIcon();
            UpdateViewPresentIcon();
            return;
        }

        SetActiveUI(UINumber.SUGGESTION, false);
        SetActive(rootPresentIcon, false);
        // Only the hiding branch touches the message box, so a line cut off here does not return
        // with the interface; its voice is stopped too.
        SetActiveUI(UINumber.MESSAGEBOX, false);
        Sound.Manager.StopVoice();
    }
}
