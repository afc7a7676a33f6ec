using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The top bar of the map. Its back button runs the newest of the actions that open dialogs have left with it.</summary>
public sealed class HeaderUI : UIBase
{
    private readonly OrderedDictionary<int, Action> onBackButtonEvents = [];

    [Bound] private SceneObject back_App = null!;
    [Bound] private PushButton backAppButton = null!;
    [Bound] private Label backAppName = null!;
    [Bound] private PushButton backButton = null!;
    [Bound] private PushButton homeButton = null!;
    [Bound] private SceneObject? canvas_Phone;
    [Bound] private PlayerLevelUI? playerLevelUI;
    [Bound] private AP? ap;
    [Bound] private HeaderCommon? headerCommon;

    private Action? onPressedHomeButton;

    public bool SetActiveBack_App { set => SetActive(back_App, value); }

    public bool SetActiveBack_Screen { set => SetActive(backButton, value); }

    public bool SetActiveCanvasPhone { set => SetActive(canvas_Phone, value); }

    public HeaderCommon? HeaderCommon => headerCommon;

    public RectTransform RectHomeButton => (RectTransform)homeButton.Transform;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    public void Initialize()
    {
        SetButtonListener(backButton, OnBackButton);
        SetButtonListener(homeButton, OnHomeButton);
        SetButtonListener(backAppButton, OnBackAppButton);
        foreach (var currency in new[] { CurrencyType.Billing, CurrencyType.Virtual, CurrencyType.AP })
        {
            headerCommon?.SetCurrencyVisible(currency, true);
        }

        headerCommon?.OnVirtualSupplyFinished = BattlePrepareModalSetting.UpdateDropItemHaveNum;
        headerCommon?.OnApSupplyFinished = () => QuestUI.Instance?.SetActiveAllAdModalButtonUI(true);
        Option.fromEventTopInfo.isInitialize = false;
        SetActiveBack_Screen = false;
        UpdateBackAppName();
    }

    public void UpdateBackAppName()
    {
        var isFromEvent = Option.fromEventTopInfo is { isFromEventTop: true } or { sceneID: SceneId.SceneHomeNew };
        var name = isFromEvent ? LocalizeManager.Get("HOME_APP_EVENT") : AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneQuest);
        backAppName.Text = string.IsNullOrEmpty(name) ? backAppName.Text : name;
    }

    public void SetOnBackButton(int id, Action action) => onBackButtonEvents.TryAdd(id, action);

    public void RemoveOnBackButton(int id) => onBackButtonEvents.Remove(id);

    public void AddPressHomeButtonAction(Action action) => onPressedHomeButton += action;

    public void PlayerLevelUpdateView() => playerLevelUI?.UpdateView();

    public void UpdateAPInfoByLevelUp() => ap?.SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.Ap));

    public void OnBackButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        if (onBackButtonEvents.Count > 0)
        {
            var (id, action) = onBackButtonEvents.GetAt(onBackButtonEvents.Count - 1);
            action();
            RemoveOnBackButton(id);
        }
    }

    private static IEnumerator LoadSceneQuest_OpenEventTop(SceneQuest.SceneOption.FromEventTopInfo from)
    {
        EventSystemInstance.Enabled = false;
        Option.eventTopModalBootInfo.isOpenEventTopModal = true;
        Option.eventTopModalBootInfo.eventID = from.eventID;
        Option.eventTopModalBootInfo.isFromHowToGetCard |= AppSceneManager.PrevSceneID(SceneId.SceneQuest) != SceneId.SceneRerareVeruv;
        Option.SetBootInfo(from.questCode, from.chapterNo, from.mode_type, -1, true);
        return Option.Reload();
    }

    private static IEnumerator LoadHomeScene_OpenEventTop(int eventID)
    {
        EventSystemInstance.Enabled = false;
        yield return LoadingManager.SetScreenCaptureLoading();
        SceneHome.SceneHome.PlayHomeScene(false, false, false, eventID);
    }

    private void OnBackAppButton()
    {
        switch (Option.fromEventTopInfo)
        {
            case { isFromEventTop: true, sceneID: SceneId.SceneQuest } from:
                StartRoutine(LoadSceneQuest_OpenEventTop(from));
                break;
            case { isFromEventTop: true, sceneID: SceneId.SceneHomeNew } from:
                StartRoutine(LoadHomeScene_OpenEventTop(from.eventID));
                break;
            default:
                QuestSoundSystem.PlaySE(SeId.Cancel);
                Option.isBackPrevScene = true;
                break;
        }
    }

    private void OnHomeButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        onPressedHomeButton?.Invoke();
        onPressedHomeButton = null;
        Option.isBackHome = true;
    }
}
