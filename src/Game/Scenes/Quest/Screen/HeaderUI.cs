/*
 * Drives the top bar of the quest map: the ways back, the home button, the chapter title and the
 * player's AP and level. Initialize connects the buttons and chooses the back-to-app action by
 * whether the map was opened from an event's top page. Dialogs register actions under an id for
 * the back button, which runs one per press, while the actions for the home and back-to-app
 * buttons run all together. Leaving is mostly indirect: LoadHomeScene and LoadPrevAppScene only
 * raise flags on the shared SceneQuest.Option, whereas the two OpenEventTop coroutines start the
 * change of scene themselves.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The top bar of the map. Its back button runs the newest of the actions that open dialogs have left with it.</summary>
public sealed class HeaderUI : UIBase
{
    /// <summary>
    /// Keeps the order in which ids were added, so the last entry is the newest, while still
    /// allowing removal by id from the middle.
    /// </summary>
    private readonly OrderedDictionary<int, Action> onBackButtonEvents = [];
    private readonly List<Action> onPressedHomeButton = [];
    private readonly List<Action> onPressedBackAppButton = [];

    [Bound] private SceneObject back_App = null!;
    [Bound] private PushButton backAppButton = null!;
    [Bound] private Label backAppName = null!;
    [Bound] private PushButton backButton = null!;
    [Bound] private Image[] imageBackButtonIcons = [];
    [Bound] private PushButton? homeButton;
    [Bound] private Label? chapterTitle;
    [Bound] private SceneObject? canvas_Phone;
    [Bound] private PlayerLevelUI? playerLevelUI;
    [Bound] private AP? ap;
    [Bound] private HeaderCommon? headerCommon;

    public Label BackAppName { get => backAppName; set => backAppName = value; }

    /// <summary>
    /// Also decides RectBackAppButton, which is null while this object is not active in the
    /// hierarchy.
    /// </summary>
    public bool SetActiveBack_App { set => SetActive(back_App, value); }

    /// <summary>A back button without its pictures is neither drawn nor touched.</summary>
    public bool SetActiveBack_Screen
    {
        set
        {
            if (backButton.GetComponent<Graphic>() is { } graphic)
            {
                graphic.Enabled = value;
            }

            Array.ForEach(imageBackButtonIcons, icon => icon.Enabled = value);
        }
    }

    public bool SetActiveCanvasPhone { set => SetActive(canvas_Phone, value); }

    public HeaderCommon? HeaderCommon { get => headerCommon; set => headerCommon = value; }

    public RectTransform? RectHomeButton => homeButton != null ? (RectTransform)homeButton.Transform : null;

    /// <summary>The button at the top left that goes back to the app that opened the map, the home at first.</summary>
    public RectTransform? RectBackAppButton => back_App.ActiveInHierarchy ? (RectTransform)backAppButton.Transform : null;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    public static void LoadPrevAppScene() => Option.isBackPrevScene = true;

    public static void LoadHomeScene() => Option.isBackHome = true;

    public static void LoadSceneContacts() => EnhanceTreeOption.BackEnhanceTree(true);

    public static void LoadSceneMission() => SceneMission.SceneMission.BackMission();

    /// <summary>
    /// Opens the quest scene again with the event's top page showing. The boot info has to be
    /// complete before LoadAsync starts the scene that is to use it, and input is left off here for
    /// the change.
    /// </summary>
    public static IEnumerator LoadSceneQuest_OpenEventTop()
    {
        var from = Option.fromEventTopInfo;
        EventSystemInstance.Enabled = false;
        Option.eventTopModalBootInfo.isOpenEventTopModal = true;
        Option.eventTopModalBootInfo.eventID = from.eventID;
        // The |= only ever adds: once the flag is true, coming from SceneRerareVeruv does not
        // clear it.
        Option.eventTopModalBootInfo.isFromHowToGetCard |= AppSceneManager.PrevSceneID(SceneId.SceneQuest) != SceneId.SceneRerareVeruv;
        Option.SetBootInfo(from.questCode, from.chapterNo, from.mode_type, -1, true);
        yield return LoadingManager.SetScreenCaptureLoading();
        SceneManager.LoadAsync(SceneId.SceneQuest, false, false);
    }

    public static IEnumerator LoadHomeScene_OpenEventTop()
    {
        EventSystemInstance.Enabled = false;
        yield return LoadingManager.SetScreenCaptureLoading();
        SceneHome.SceneHome.PlayHomeScene(false, false, false, Option.fromEventTopInfo.eventID);
    }

    public void Initialize()
    {
        SetButtonListener(backButton, OnBackButton);
        SetButtonListener(homeButton, OnHomeButton);
        // The currency display is optional. When it is there, a finished AP supply also refreshes
        // the ad buttons, unless a battle preparation or quick clear dialog is open.
        if (headerCommon is not null)
        {
            foreach (var currency in new[] { CurrencyType.Billing, CurrencyType.Virtual, CurrencyType.AP })
            {
                headerCommon.SetCurrencyVisible(currency, true);
            }

            headerCommon.OnVirtualSupplyFinished = BattlePrepareModalSetting.UpdateDropItemHaveNum;
            headerCommon.OnApSupplyFinished = () => QuestUI.Instance?.SetActiveAllAdModalButtonUI(true);
        }

        var from = Option.fromEventTopInfo;
        // The usual entry: the label names the scene that came before, and the screen's own back
        // button is hidden. The event branch below does not touch that button's visibility.
        if (!from.isFromEventTop)
        {
            SetBackAppName(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneQuest));
            SetButtonListener(backAppButton, OnBackAppButton);
            SetActiveBack_Screen = false;
            return;
        }

        backAppName.Text = LocalizeManager.Get("HOME_APP_EVENT");
        // The scene that showed the event page decides the way back. Another sceneID connects no
        // listener, so a new origin needs its own case here.
        switch (from.sceneID)
        {
            case SceneId.SceneQuest:
                SetButtonListener(backAppButton, () => StartRoutine(LoadSceneQuest_OpenEventTop()));
                break;
            case SceneId.SceneHomeNew:
                SetButtonListener(backAppButton, () => StartRoutine(LoadHomeScene_OpenEventTop()));
                break;
            case SceneId.SceneRerareVeruv:
                SetButtonListener(backAppButton, OnBackAppButton);
                break;
        }

        Option.fromEventTopInfo.isInitialize = false;
    }

    public void SetChapterTitle(string title)
    {
        if (chapterTitle is not null)
        {
            chapterTitle.Text = title;
        }
    }

    public void UpdateBackAppName()
    {
        var from = Option.fromEventTopInfo;
        // After an entry from an event page the label set by Initialize stays as it is.
        if (!from.isFromEventTop)
        {
            SetBackAppName(from.sceneID == SceneId.SceneHomeNew ? LocalizeManager.Get("HOME_APP_EVENT") : AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneQuest));
        }
    }

    /// <summary>
    /// TryAdd ignores an id that is already present: the first action and its place in the order
    /// stay. To replace an action, remove its id first.
    /// </summary>
    public void SetOnBackButton(int id, Action action) => onBackButtonEvents.TryAdd(id, action);

    public void RemoveOnBackButton(int id) => onBackButtonEvents.Remove(id);

    public void AddPressHomeButtonAction(Action action) => onPressedHomeButton.Add(action);

    public void AddPressBackAppButtonAction(Action action) => onPressedBackAppButton.Add(action);

    public void PlayerLevelUpdateView() => playerLevelUI?.UpdateView();

    public void UpdateAPInfoByLevelUp()
    {
        if (ap is not null)
        {
            var total = ItemDataManager.TotalCountByItemType(ItemType.Ap);
            ap.SetHaveNum(total);
            ap.SetupApGauge(total);
        }
    }

    public void OnBackButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        if (onBackButtonEvents.Count > 0)
        {
            // With ids 1, 2 and 3 added in that order, the first press runs 3 and the next runs 2.
            var (id, action) = onBackButtonEvents.GetAt(onBackButtonEvents.Count - 1);
            action();
            // Removal comes after the action and goes by id, so it does no harm if the action has
            // already removed itself. An action that registers again under its own id while
            // running is not kept, as the old entry still blocks TryAdd and is then removed.
            RemoveOnBackButton(id);
        }
    }

    public void OnBackAppButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        // The list is copied and emptied before the actions run, so each runs for one press only,
        // and an action may register a new one for the next press without disturbing this loop.
        var actions = onPressedBackAppButton.ToArray();
        onPressedBackAppButton.Clear();
        Array.ForEach(actions, action => action());
        LoadPrevAppScene();
    }

    public void OnHomeButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        var actions = onPressedHomeButton.ToArray();
        onPressedHomeButton.Clear();
        Array.ForEach(actions, action => action());
        LoadHomeScene();
    }

    private void SetBackAppName(string? name)
    {
        // A missing name leaves the label with the text it had.
        if (!string.IsNullOrEmpty(name))
        {
            backAppName.Text = name;
        }
    }
}
