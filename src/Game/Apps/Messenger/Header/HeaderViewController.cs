/*
 * Switches one shared header between the messenger's screens. Each screen's method turns the
 * buttons, counters, currency and title on or off, because the header keeps whatever the last
 * screen left. The buttons wired in OnCreate look up OnHome, OnAllRead and OnHistory when pressed,
 * so the owner may set these at any time. Inner screens such as a talk can slide the upper tab in,
 * and PlayReturnTop slides it out again. SetFittedTitle and SetScreenBack hold the title and back
 * handling that those screens have in common.
 */
using MIRLAK.Network;
using System.Globalization;
using EngineUtil.Animation;
using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace SNS;

/// <summary>The messenger's header: one mode for each of its screens, and the story menu of a call placed from a chat.</summary>
public sealed class HeaderViewController : UIBase
{
    private const string UpperTabCanvas = "Canvas_UpperTab";

    [Bound] private SceneObject? advMenuTemplate;
    [Bound] private AnimationInOut? anmInOutRoot;
    [Bound] private AnimationInOut? anmInOutUpperTab;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private TitleBase? title;
    [Bound] private BondsListButton? bondsListButton;
    [Bound] private SceneObject? goUnlock;
    [Bound] private Label? textUnlockNum;
    [Bound] private SceneObject? goFriend;
    [Bound] private Label? textFriendNum;
    [Bound] private Transform? transAdvMenuRoot;
    [Bound] private PushButton? buttonAllRead;
    [Bound] private Label? textAllRead;
    [Bound] private PushButton? buttonHistory;
    [Bound] private Label? textHistory;
    [Bound] private RectTransform? transTutorialMaskTitle;

    /// <summary>
    /// Looked up by name in OnCreate; while it is null, SetEnableUpperTabRaycaster does nothing.
    /// </summary>
    private CanvasRaycaster? raycasterUpperTab;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    public Action? OnAllRead { get; set; }

    public Action? OnHistory { get; set; }

    /// <summary>
    /// Passed straight to the button and not kept here, so without a button the action is dropped.
    /// </summary>
    public Action? OnBondsList
    {
        set => bondsListButton?.OnBondsList = value;
    }

    public BondsListButton? BondsListButton => bondsListButton;

    public RectTransform? TransTutorialMaskTitle => transTutorialMaskTitle;

    /// <summary>
    /// True when TutorialManager does not rank the prologue below step 999. SetScreenBack reads it
    /// to decide whether the back key may be bound.
    /// </summary>
    private static bool IsPastOpening => !TutorialManager.IsTutorialLess(TutorialManager.prologueType, (TutorialStep)999);

    /// <summary>
    /// The base state of the top screens. It hides the friend count, so ShowFriendNum has to follow
    /// it where the count should be seen.
    /// </summary>
    public void SetTop()
    {
        if (title != null)
        {
            title.SetTitle(LocalizeManager.Get("HOME_APP_SNS"));
            // OnPrevApp is looked up at the press, so setting it after this call still takes
            // effect.
            title.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneSNS), () => OnPrevApp?.Invoke(), true);
            title.SetNozoki(false);
        }

        SetActive(goUnlock, false);
        SetActive(goFriend, false);
        SetActive(bondsListButton, true);
        bondsListButton?.BondsListOff();
        SetActive(buttonHistory, false);
        SetActive(buttonAllRead, true);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, false);
    }

    public void SetPhoneBook()
    {
        // SetTop shows the all-read button, so hiding it has to come second.
        SetTop();
        SetActive(buttonAllRead, false);
    }

    public void SetFriendList(int friendNum, int numMax, bool activeBondsBtn)
    {
        // Digits are grouped by the device's culture: 1234 of 2000 reads "1,234/2,000" in US
        // English. This writes only the text; ShowFriendNum decides whether it is seen.
        SetText(textFriendNum, $"{friendNum.ToString("#,0", CultureInfo.CurrentCulture)}/{numMax.ToString("#,0", CultureInfo.CurrentCulture)}");
        // False leaves the bonds button and the currency as they are; it does not hide them.
        if (activeBondsBtn)
        {
            SetActive(bondsListButton, true);
            headerCommon?.SetCurrencyVisible(CurrencyType.Billing, false);
        }
    }

    /// <summary>The friend count stands in the header while the friend list is the tab shown.</summary>
    public void ShowFriendNum(bool visible) => SetActive(goFriend, visible);

    public void SetTalk(Sns snsData, Action? actionBack, bool bIn, bool isInviteRoom)
    {
        SetActive(bondsListButton, false);
        // An invite room gets no history button.
        SetActive(buttonHistory, !isInviteRoom);
        SetActive(goUnlock, false);
        SetActive(buttonAllRead, false);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
        if (title != null)
        {
            // The member count goes in as the tail, so shortening a long name does not cut it off.
            SetFittedTitle(snsData.headerName, snsData.RoomUserCountString);
            SetScreenBack(actionBack);
            title.SetNozoki(snsData.rightCharaId != 0);
        }

        // False leaves the upper tab where it is, with no slide.
        if (bIn)
        {
            anmInOutUpperTab?.In();
        }
    }

    public void SetMemoryBox(int roomId, Action? actionBack)
    {
        SetActive(buttonHistory, false);
        SetActive(buttonAllRead, false);
        SetActive(bondsListButton, false);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
        // The counter and the slide need the cached history; without it both are skipped and the
        // title is still set.
        if (LineDataManager.Cache is { } line)
        {
            var history = line.GetHistory(roomId);
            // Entries with a nonzero is_clear count as cleared, so 3 of 12 shows "3/12".
            var cleared = history.Count(entry => entry.is_clear != 0);
            SetText(textUnlockNum, string.Format(CultureInfo.CurrentCulture, "{0:#,0}/{1:#,0}", cleared, history.Count));
            SetActive(goUnlock, true);
            anmInOutUpperTab?.In();
        }

        if (title == null)
        {
            return;
        }

        if (ResponseCache.MetaGetData?.GetSnsRoom(roomId) is { } room)
        {
            // Members with id 0 or on the right side are left out, and one is added to the rest
            // for display: two others show "(3)", a single other shows no count.
            var others = (room.character ?? []).Count(member => member.character_id != 0 && member.is_right == 0);
            SetFittedTitle(room.title, others > 1 ? $"({others + 1})" : "");
            title.SetNozoki(room.IsNozoki);
        }

        SetScreenBack(actionBack);
    }

    /// <summary>One character's calls: the name for a title, how many are open of how many, and the way back to the people.</summary>
    public void SetCallList(string charaName, int unlockNum, int numMax, Action? actionBack)
    {
        SetActive(buttonHistory, false);
        SetActive(buttonAllRead, false);
        SetActive(bondsListButton, false);
        headerCommon?.SetCurrencyVisible(CurrencyType.Billing, true);
        SetText(textUnlockNum, string.Format(CultureInfo.CurrentCulture, "{0:#,0}/{1:#,0}", unlockNum, numMax));
        SetActive(goUnlock, true);
        // Slides in on each call, with no flag to hold it back as SetTalk has.
        anmInOutUpperTab?.In();
        if (title != null)
        {
            SetFittedTitle(charaName, "");
            title.SetNozoki(false);
        }

        SetScreenBack(actionBack);
    }

    public void ReturnTalkFromHistory(Action? actionBack)
    {
        if (buttonHistory != null)
        {
            // Sets the button back to plain white and full size, so no tint or scale from earlier
            // remains; the true takes in inactive children as well.
            foreach (var graphic in buttonHistory.SceneObject.GetComponentsInChildren<Graphic>(true))
            {
                graphic.Color = Color.White;
            }

            buttonHistory.Transform.LocalScale = Vector3.One;
        }

        SetActive(buttonHistory, true);
        SetActive(goUnlock, false);
        // Goes to the title directly and not through SetScreenBack, so the back key's action is
        // not registered again here.
        title?.SetScreenBackMode(actionBack, true);
    }

    public void SetScreenBackAction(Action? action) => title?.SetScreenBackAction(action, true);

    public void PlayReturnTop() => anmInOutUpperTab?.Out();

    /// <summary>A new hidden story menu for a call; the caller destroys it.</summary>
    public MenuManager? MakeAdvMenu()
    {
        // Null when the template, the root or the new menu is missing, so callers have to check
        // for it.
        if (advMenuTemplate == null || transAdvMenuRoot == null || Instantiate<MenuManager>(advMenuTemplate, transAdvMenuRoot) is not { } menu)
        {
            return null;
        }

        // The layer is set on the children too, so the whole menu lies on the modal layer. It is
        // handed over inactive, and the caller shows it.
        menu.SceneObject.SetLayerRecursively((int)EngineUtil.Layer.Modal);
        menu.SceneObject.SetActive(false);
        return menu;
    }

    public void In() => StartRoutine(SlideIn());

    public void Out()
    {
        anmInOutRoot?.Out();
        // Lowered at once, without waiting for the slide out, whereas SlideIn raises it only when
        // the slide in has ended.
        PhoneUIManager.Instance?.IsActiveUI = false;
    }

    public void SetEnableUpperTabRaycaster(bool enable) => raycasterUpperTab?.Enabled = enable;

    protected override void OnCreate()
    {
        headerCommon?.SetHomeButton(() => OnHome?.Invoke(), true);
        SetButtonListener(buttonHistory, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnHistory?.Invoke();
        });
        SetButtonListener(buttonAllRead, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnAllRead?.Invoke();
        });
        SetText(textFriendNum, "");
        SetText(textAllRead, LocalizeManager.Get("CHAT_ALL_READ"));
        SetText(textHistory, LocalizeManager.Get("CHAT_HISTORY_BUTTON"));
        raycasterUpperTab = Transform.Find(UpperTabCanvas)?.GetComponent<CanvasRaycaster>();
    }

    private IEnumerator SlideIn()
    {
        // Without an animation this yields null, and the flag is still raised afterwards.
        yield return anmInOutRoot?.In();
        PhoneUIManager.Instance?.IsActiveUI = true;
    }

    /// <summary>A long name is cut to one line of the title, and the member count stays behind it.</summary>
    private void SetFittedTitle(string name, string tail)
    {
        // With no label to measure, the title is set uncut.
        if (title?.TextTitle is not { } label)
        {
            title?.SetTitle(name + tail);
            return;
        }

        // Pending layout is applied first, so the box below has its present size and not one from
        // before the screen changed.
        LayoutSystem.Flush();
        var box = label.RectTransform.Rect.Size;
        // A width of 0 gives nothing to fit into, so the full name is used then. Otherwise the
        // name is shortened to one line with room kept for the tail.
        title.SetTitle(box.X > 0 ? MessageUtility.GetEllipsis(name, label, box.X, box.Y, 1, false, tail) : name + tail);
    }

    /// <summary>Past the guided opening, the back key does what the back button does.</summary>
    private void SetScreenBack(Action? actionBack)
    {
        title?.SetScreenBackMode(actionBack, true);
        // A null action registers nothing for the back key, though the title has already been
        // given it.
        if (IsPastOpening && actionBack != null)
        {
            // Removed before it is set, so showing the same screen again does not leave the action
            // registered twice.
            BackButtonManager.DelBackAction(actionBack);
            BackButtonManager.SetBackAction(actionBack);
        }
    }
}
