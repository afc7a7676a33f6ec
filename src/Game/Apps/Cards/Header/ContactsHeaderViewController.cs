using MIRLAK.SceneHome.App;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The card app's header: a title bar whose back button leads to the app below on the first screen and one screen back on the others,
/// the home button and the currencies, the phone frame, and the count of skill items for the card shown.
/// </summary>
public sealed class ContactsHeaderViewController : UIBase
{
    private const int JokerLeast = 3;

    [Bound] private AnimationInOut? animInOutRoot;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private SceneObject? phone;
    [Bound] private ContactsHeaderJoker? joker;
    [Bound] private Graphic? backAppBtnRaycastTarget;
    [Bound] private Graphic? backBtnRaycastTarget;

    private Action? OnHome;
    private Action? ReturnApp;
    private bool isTop = true;

    public TitleBase? titleBace => title;

    public Action? OnVirtualSupplyFinished
    {
        set
        {
            if (headerCommon != null)
            {
                headerCommon.OnVirtualSupplyFinished = value;
            }
        }
    }

    public bool isAnim => (animInOutRoot != null && animInOutRoot.IsPlaying) || (anmInOutUpperTab != null && anmInOutUpperTab.IsPlaying);

    public bool IsBackAppActive => title?.ButtonBackApp is { } button && button.SceneObject.ActiveInHierarchy;

    /// <summary>The back button that shows, which the tree's lesson points at: the way back to the app, or the screen's own.</summary>
    public RectTransform? BackAppRect =>
        (IsBackAppActive ? title?.ButtonBackApp : title?.ButtonBackScreen ?? title?.ButtonBackApp)?.Transform as RectTransform;

    /// <summary>
    /// The header's title area, which the tree's lesson lights: the row that holds the back buttons and the title. Above it stands the
    /// whole band of the header, with the currencies and the home button, which the lesson's words do not speak of.
    /// </summary>
    public RectTransform? TitleRect => title?.TextTitle?.Transform.Parent as RectTransform;

    private static string BackAppLabel
    {
        get
        {
            var label = AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneContacts);
            return label == LocalizeManager.Get("COMMON_HOME") && SceneBattle.SceneBattle.Option.isBackBtnQuest
                ? LocalizeManager.Get("HOME_APP_QUEST")
                : label;
        }
    }

    public void Init(Action? goHome, Action? returnAction, Action? returnActionTree, Action? closeActionTree)
    {
        (isTop, OnHome, ReturnApp) = (true, goHome, returnAction);
        if (phone != null)
        {
            SetActive(phone, !SceneManager.IsLoaded(SceneId.SceneHomeNew));
        }

        if (title != null)
        {
            title.SetTitle(LocalizeManager.Get("CONTACTS_SCENE_NAME"));
            title.SetBackAppMode(BackAppLabel, () =>
            {
                ReturnApp?.Invoke();
                returnActionTree?.Invoke();
            }, true);
            title.SetNozoki(false);
        }

        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(() =>
            {
                OnHome?.Invoke();
                closeActionTree?.Invoke();
            }, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Billing, true);
            headerCommon.SetCurrencyVisible(CurrencyType.Virtual, true);
        }
    }

    public void PlayReturnTop()
    {
        isTop = true;
        title?.SetBackAppMode(BackAppLabel, () => ReturnApp?.Invoke());
        anmInOutUpperTab?.Out();
    }

    public void GoNext(Action? action)
    {
        isTop = false;
        title?.SetScreenBackMode(action);
        anmInOutUpperTab?.In();
    }

    public void GoBack(Action? action)
    {
        title?.SetScreenBackMode(action);
        anmInOutUpperTab?.Out();
    }

    /// <summary>The app below may have changed meanwhile, and its name with it.</summary>
    public void ResetBackBtn()
    {
        if (isTop)
        {
            title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneContacts), () => ReturnApp?.Invoke());
        }
    }

    /// <summary>Runs what the back-to-app button runs, as if it had been pressed.</summary>
    public void PressBackApp() => title?.ButtonBackApp?.Clicked.Invoke();

    public void SetTitle(string titleCode) => title?.SetTitle(string.IsNullOrEmpty(titleCode) ? "" : LocalizeManager.Get(titleCode));

    public void SetTitleVisible(bool visible) => SetActive(title?.TextTitle, visible);

    public void HeaderReload() => headerCommon?.UpdateHeaderInfo();

    public void CanBackBtn(bool isCanTap)
    {
        if (backAppBtnRaycastTarget != null && backBtnRaycastTarget != null)
        {
            backAppBtnRaycastTarget.RaycastTarget = isCanTap;
            backBtnRaycastTarget.RaycastTarget = isCanTap;
        }
    }

    public void SetActive(bool isActive)
    {
        SetActive(this, isActive);
        if (PhoneUIManager.Instance is { } phoneUI)
        {
            phoneUI.IsActiveUI = isActive;
        }
    }

    public void SetActiveCommonHeader(bool isActive) => SetActive(headerCommon, isActive);

    public void SetJoker(int rarity, bool bURPlus) => joker?.Init(rarity, bURPlus);

    public void OnJoker()
    {
        if (joker != null && joker.getRarity > JokerLeast)
        {
            SetActive(joker, true);
        }
    }

    public void OffJoker() => SetActive(joker, false);

    public void SetJokerTutorial(bool isWait)
    {
        if (joker != null)
        {
            joker.isTutorialWait = isWait;
        }
    }

    /// <summary>For the card lesson: nothing in the header can be bought meanwhile.</summary>
    public RectTransform? JokerTutorialRect()
    {
        joker?.StopBtn();
        headerCommon?.SetCurrencyButtonVisible(CurrencyType.Virtual, false);
        return joker?.Transform as RectTransform;
    }
}
