/*
 * Runs the bar at the top of the gacha screens and passes its button presses to the callbacks its
 * owner sets. Init fills in the labels, hooks up the buttons and prepares the ticket counters;
 * afterwards the owner switches currencies, tickets and buttons as the displayed gacha requires.
 * The callbacks are looked up at the press, so they may be set after Init. HeaderIn and HeaderOut
 * are coroutines that slide the bar and end with the animation.
 */
using MIRLAK.Network;
using UI;
using EngineUtil.Animation;
using MIRLAK.Common.Header;
using MIRLAK.Gacha.UI;
using MIRLAK.Localize;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.UI.Event;

namespace MIRLAK.Gacha;

/// <summary>The gacha's header: home and currencies, the title with the way back, the history, and the ticket counters.</summary>
public sealed class GachaHeaderViewController : UIBase
{
    [Bound] private AnimationInOut? animInOut;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? titleBase;
    [Bound] private TextButton? historyButton;
    [Bound] private GachaTicket? gachaTicketNormal;
    [Bound] private GachaTicket? gachaTicketSSR;
    [Bound] private GachaTicket? gachaTicketUR;
    [Bound] private GachaTicket? gachaTicketURPlus;
    [Bound] private GachaTicket? gachaTicketSelect;

    public Action? onHome { get; set; }

    public Action? onHomeTutorial { get; set; }

    public Action? onPrevApp { get; set; }

    public PushButton? ButtonHome => headerCommon?.ButtonHome;

    public bool IsPlayingInOut => animInOut != null && animInOut.IsPlaying;

    /// <summary>
    /// bFromBonusCard affects only the label of the way back. Parts that are not bound are skipped.
    /// </summary>
    public void Init(bool bFromBonusCard)
    {
        if (headerCommon != null)
        {
            headerCommon.SetHomeVisible(true);
            headerCommon.SetHomeButton(() =>
            {
                // Both callbacks run on one press, the tutorial's second; either may be unset.
                onHome?.Invoke();
                onHomeTutorial?.Invoke();
            }, true);
            // Both currencies start hidden; SetCurrencyVisible brings up the one that is needed.
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, false);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, false);
        }

        if (titleBase != null)
        {
            titleBase.SetTitle(LocalizeManager.Get("HOME_APP_GACHA"));
            titleBase.SetBackAppMode(BackLabel(bFromBonusCard), () => onPrevApp?.Invoke(), true);
            titleBase.SetNozoki(false);
        }

        historyButton?.Init(LocalizeManager.Get("GACHA_HEADER_HISTORY_BUTTON"), OnClick_History, true);
        // Only the normal counter starts visible. The others are initialised while hidden, so that
        // SetActiveTicket mostly has just to switch them on.
        SetActive(gachaTicketNormal, true);
        Array.ForEach([gachaTicketSSR, gachaTicketUR, gachaTicketURPlus, gachaTicketSelect], ticket => SetActive(ticket, false));
        gachaTicketNormal?.Init(GachaItemType.None, 0);
        gachaTicketSSR?.Init(GachaItemType.SSR, 0);
        gachaTicketUR?.Init(GachaItemType.UR, 0);
        gachaTicketURPlus?.Init(GachaItemType.URPlus, 0);
        gachaTicketSelect?.Init(GachaItemType.Select, 0);
    }

    public void SetApSupplyCallback(Action? action) => headerCommon?.OnApSupplyFinished = action;

    public void SetVirtualSupplyCallback(Action? action) => headerCommon?.OnVirtualSupplyFinished = action;

    public void SetCurrencyVisible(CurrencyType type, bool flag) => headerCommon?.SetCurrencyVisible(type, flag);

    /// <summary>
    /// Changes one counter and leaves the others as they are, so the caller has to hide the
    /// previous one itself. Filter types without a counter of their own use the normal one.
    /// </summary>
    public void SetActiveTicket(GachaModeFilterType filterType, bool flag, int gachaId)
    {
        var ticket = filterType switch
        {
            GachaModeFilterType.SSR => gachaTicketSSR,
            GachaModeFilterType.UR => gachaTicketUR,
            GachaModeFilterType.URPlus => gachaTicketURPlus,
            GachaModeFilterType.Select => gachaTicketSelect,
            _ => gachaTicketNormal,
        };
        // The select counter is set up again with the gacha's id, because Init gave it 0; the
        // others keep their first setup and ignore gachaId.
        if (filterType == GachaModeFilterType.Select)
        {
            ticket?.Init(GachaItemType.Select, gachaId);
        }

        SetActive(ticket, flag);
    }

    /// <summary>
    /// Covers the way back, the common header's buttons and the history together, so that one call
    /// locks or unlocks the whole bar.
    /// </summary>
    public void SetEnableButtons(bool flag)
    {
        SetButtonInteractable(titleBase?.ButtonBackApp, flag);
        headerCommon?.SetEnableAllButtons(flag);
        historyButton?.SetButtonInteractable(flag);
    }

    public IEnumerator HeaderIn() => Slide(true);

    public IEnumerator HeaderOut() => Slide(false);

    public void OnClick_History()
    {
        if (Modal.Manager.GetHistoryModal() is { } history)
        {
            // The callback handed to the dialog sets the history button up again with the same
            // label and this same handler. Without a dialog nothing happens.
            history.Init(() => historyButton?.Init(LocalizeManager.Get("GACHA_HEADER_HISTORY_BUTTON"), OnClick_History, true));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The names have to be set before Slide first plays one of the two animations.
        animInOut?.SetAnimationName("Header_In", "Header_Out");
    }

    /// <summary>
    /// Lets go of the callbacks, so that a destroyed header no longer keeps their owners reachable
    /// or calls into them.
    /// </summary>
    protected override void OnDestroy()
    {
        (onHome, onPrevApp, onHomeTutorial) = (null, null, null);
        base.OnDestroy();
    }

    /// <summary>
    /// An open event top dialog or an arrival from a bonus card takes precedence and names the
    /// event. Otherwise the label is the previous scene's localized name, with one exception for
    /// the home.
    /// </summary>
    private static string BackLabel(bool bFromBonusCard)
    {
        if (EventTopModalSetting.IsOpenEventTopModal || bFromBonusCard)
        {
            return LocalizeManager.Get("HOME_APP_EVENT");
        }

        // This is display text, not a scene id, so the home is recognised below by comparing it
        // with the localized word for home.
        var below = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneGacha);
        // The way back names the jubilee only while the home holds one to return to, as the other apps' headers do.
        return HomeSystem.IsExistInstance && HomeSystem.AnniversaryEventId != 0 && below == LocalizeManager.Get("COMMON_HOME")
            ? LocalizeManager.Get("HOME_APP_ANNIVERSARY")
            : below;
    }

    /// <summary>
    /// Without an animation it ends at once and leaves the phone UI's state untouched.
    /// </summary>
    private IEnumerator Slide(bool isIn)
    {
        if (animInOut == null)
        {
            yield break;
        }

        if (PhoneUIManager.Instance is { } phone)
        {
            // Switched before the animation starts, so the phone UI's state changes at the
            // beginning of the slide, not after it.
            phone.IsActiveUI = isIn;
        }

        yield return isIn ? animInOut.In() : animInOut.Out();
    }
}
