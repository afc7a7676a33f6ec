using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The server's advice for a player who is stuck, on the map or after a battle that was not won.</summary>
public sealed class NextOpenTipsModalUI : UIBase
{
    [Bound] private PushButton blackBase = null!;
    [Bound] private AnimationInOut animInOut = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private PushButton closeButton = null!;
    [Bound] private BattleGameoverTipsUI tipsUI = null!;
    [Bound] private PushButton buttonRetire = null!;

    private readonly List<BattleGameoverTipsUI> tipsUIs = [];
    private bool isClosing;

    public void Init(Tips.List[]? tips)
    {
        closeButtonText.Text = LocalizeManager.Get("QUEST_MODAL_CLOSE");
        SetActive(buttonRetire, false);
        SetButtonListener(closeButton, closeAction);
        SetButtonListener(blackBase, closeAction);
        AddRows(tips.Rows().Select(tip => (tip.message, tip.target_type)), app => SceneManager.StartRoutineByInstance(ToScene(app)), isMap: true);
    }

    /// <summary>
    /// Both dialogs close before the quest app is left for the card app, the gacha or the shop. It runs on the scene manager, since
    /// closing the tips destroys this dialog and would end a routine of its own before the app opened.
    /// </summary>
    public IEnumerator ToScene(SceneId app)
    {
        BackButtonManager.DelBackAction(closeAction);
        SceneQuest.Option.InitWishItemInfo();
        ButtonsEnabled(false);
        yield return NextOpenRequireModalSetting.CloseAllModal(null);
        if (app == SceneId.SceneShop)
        {
            SceneShop.SceneShop.PlayShopScene(ShopType.Item, ItemType.Cheering);
        }
        else
        {
            AppSceneManager.LoadAppScene(app);
        }
    }

    public void ButtonsEnabled(bool enabled)
    {
        tipsUIs.ForEach(row => row.IsButtonEnabled = enabled);
        closeButton.Interactable = enabled;
    }

    public IEnumerator CloseModal()
    {
        isClosing = true;
        yield return animInOut.Out();
        Destroy(SceneObject);
    }

    /// <summary>After a battle. The back key closes the dialog without calling either callback.</summary>
    public void Init(BattleResult.Tips[]? tips, Action<bool> onRetry, Action<SceneId> onSelectScene, bool closeOnly)
    {
        closeButtonText.Text = LocalizeManager.Get(closeOnly ? "BATTLE_SKILL_LIST_CLOSE" : "BATTLE_GAMEOVER_PLAY");
        SetActive(buttonRetire, !closeOnly);
        SetButtonListener(closeButton, () => CloseWith(() => onRetry(!closeOnly)));
        SetButtonListener(buttonRetire, () => CloseWith(() => onRetry(false)));
        AddRows(tips.Rows().Select(tip => (tip.message, tip.target_type)), onSelectScene);
    }

    public void closeAction() => CloseWith(null);

    protected override void OnEnable() => BackButtonManager.SetBackAction(closeAction);

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    private void AddRows(IEnumerable<(string Message, int Target)> tips, Action<SceneId> onSelectScene, bool isMap = false)
    {
        foreach (var (message, target) in tips)
        {
            var (label, app) = (TipsTargetType)target switch
            {
                TipsTargetType.Card => (LocalizeManager.Get("QUEST_TIPS_MODAL_ENHANCE"), SceneId.SceneContacts),
                TipsTargetType.Gacha => (LocalizeManager.Get("QUEST_TIPS_MODAL_GACHA"), SceneId.SceneGacha),
                TipsTargetType.BattleSetting => (LocalizeManager.Get("QUEST_TIPS_MODAL_SHOP"), SceneId.SceneShop),
                _ => ("", SceneId.Max),
            };
            var row = Instantiate<BattleGameoverTipsUI>(tipsUI.SceneObject, tipsUI.Transform.Parent)!;
            SetActive(row, true);
            row.Init(message, label, app == SceneId.Max ? null : isMap ? () => onSelectScene(app) : () => Leave(app, onSelectScene));
            tipsUIs.Add(row);
        }
    }

    // A battle's tips are the last thing on its screen, so one that leads where the game cannot go yet keeps them open.
    private void Leave(SceneId app, Action<SceneId> onSelectScene)
    {
        if (!SceneManager.IsBuilt(app))
        {
            NotBuilt.Yet(app.ToString(), false);
            NotBuilt.Tell();
        }
        else
        {
            CloseWith(() => onSelectScene(app));
        }
    }

    private void CloseWith(Action? answer)
    {
        if (!isClosing)
        {
            isClosing = true;
            answer?.Invoke();
            animInOut.Out(() => Destroy(SceneObject));
        }
    }
}
