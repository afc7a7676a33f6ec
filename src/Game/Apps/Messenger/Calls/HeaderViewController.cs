/*
 * Switches one header between the phone's screens. SetTop, SetCallList and SetFriendList each set
 * the title, counters, bonds button or gem counter that their screen needs, and leave the rest as
 * the previous screen had it. Home and back taps go out through OnHome and OnPrevApp, which are
 * read at the tap and so can be set at any time. MakeAdvMenu is separate and serves a call that
 * needs a story menu.
 */
using System.Globalization;
using EngineUtil.Animation;
using MIRLAK.Adv;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;

namespace MIRLAK.Phone;

/// <summary>The header of the phone's own screens: the title, the way back, the unlocked calls of a character and the friend count.</summary>
public sealed class HeaderViewController : UIBase
{
    [Bound] private SceneObject? advMenuTemplate;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private BondsListButton? bondsListButton;
    [Bound] private SceneObject? goUnlock;
    [Bound] private Label? textUnlockNum;
    [Bound] private SceneObject? goFriend;
    [Bound] private Label? textFriendNum;
    [Bound] private Transform? transAdvMenuRoot;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    /// <summary>
    /// Handed straight to the button and not kept here, so it is lost if the button isn't bound.
    /// </summary>
    public Action? OnBondsList
    {
        set => bondsListButton?.OnBondsList = value;
    }

    public BondsListButton? BondsListButton => bondsListButton;

    public AnimationInOut? AnmInOutUpperTab => anmInOutUpperTab;

    /// <summary>
    /// Undoes what SetCallList changed: the unlocked count goes, the bonds button returns and the
    /// gem counter is hidden again.
    /// </summary>
    public void SetTop()
    {
        title?.SetTitle(LocalizeManager.Get("HOME_APP_PHONE"));
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneSNS), () => OnPrevApp?.Invoke(), true);
        title?.SetNozoki(false);
        SetActive(goUnlock, false);
        SetActive(goFriend, false);
        SetActive(bondsListButton, true);
        bondsListButton?.BondsListOff();
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, false);
    }

    public void SetCallList(string charaName, int unlockNum, int numMax, Action? onBack)
    {
        title?.SetTitle(charaName);
        title?.SetScreenBackMode(onBack);
        // The title's back button and the back key have to do the same thing. With a null onBack
        // the key keeps its earlier action.
        if (onBack != null)
        {
            BackButtonManager.SetBackAction(onBack);
        }

        SetActive(goUnlock, true);
        SetText(textUnlockNum, Count(unlockNum, numMax));
        SetActive(bondsListButton, false);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
    }

    public void SetFriendList(int friendNum, int numMax)
    {
        SetText(textFriendNum, Count(friendNum, numMax));
        SetActive(bondsListButton, true);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, false);
    }

    /// <summary>A hidden story menu on the dialogs' layer, for a call; the caller destroys it.</summary>
    public MenuManager? MakeAdvMenu()
    {
        // Needs both the template and the root; the caller gets null if either is missing or no
        // menu could be made.
        if (advMenuTemplate == null || transAdvMenuRoot == null || Instantiate<MenuManager>(advMenuTemplate, transAdvMenuRoot) is not { } menu)
        {
            return null;
        }

        // The layer is set on the children too, or parts of the menu would stay on the template's
        // layer.
        menu.SceneObject.SetLayerRecursively((int)EngineUtil.Layer.Modal);
        menu.SceneObject.SetActive(false);
        return menu;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        headerCommon?.SetHomeButton(() => OnHome?.Invoke(), true);
        SetText(textFriendNum, "");
    }

    /// <summary>
    /// Groups thousands by the player's culture: 3 of 1200 reads "3/1,200" in English.
    /// </summary>
    private static string Count(int count, int max) =>
        $"{count.ToString("#,0", CultureInfo.CurrentCulture)}/{max.ToString("#,0", CultureInfo.CurrentCulture)}";
}
