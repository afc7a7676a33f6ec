using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Gacha;
using MIRLAK.CardCutin;
using MIRLAK.CardCutin.Loader;
using MIRLAK.Gacha.Direction;
using MIRLAK.Gacha.Result;
using MIRLAK.Gacha.UI;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneGacha;

/// <summary>The gacha app: its views, the state that its sequences share, and the way in for other features.</summary>
public sealed partial class SceneGacha : AppSceneBase
{
    /// <summary>What the app shows first when it opens.</summary>
    public static readonly SceneOption option = new();

    [Bound] private SceneObject? modalPickupTemplate;
    [Bound] private Camera? camera3d;
    [Bound] private Camera? cameraModal;
    [Bound] private GachaHeaderViewController? header;
    [Bound] private GachaTop? gachaTop;
    [Bound] private DirectionTop? directionTop;
    [Bound] private ResultList? resultList;
    [Bound] private Gacha.UI.GachaResult? resultTop;
    [Bound] private CardCutinView? cardCutinView;
    [Bound] private SceneObject? goGachaRoot;

    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;

    /// <summary>Switches the app's sequence; null while no gacha app is open.</summary>
    public delegate void NextSequence(int seq, SequenceOptionBase? option);

    /// <summary>Set by the missions before they open the app. Nothing in the app reads it.</summary>
    public static bool IsFromMission { get; set; }

    /// <summary>Set by the bonus-card dialog: the header then offers the way back to the event.</summary>
    public static bool IsFromBonusCard { get; set; }

    /// <summary>A draw's presentation is running; no other draw is bought meanwhile.</summary>
    public static bool IsDirectioning { get; set; }

    public static NextSequence? Call_NextSequence { get; set; }

    public override string LocalizeLabel => "HOME_APP_GACHA";

    public override SceneId SceneID => SceneId.SceneGacha;

    public override string BgmPath => "bgm006_01";

    public bool IsIntroFinished { get; private set; }

    public GachaHeaderViewController? Header => header;

    public GachaTop? TopView => gachaTop;

    public DirectionTop? DirectionView => directionTop;

    public ResultList? ResultList => resultList;

    public Gacha.UI.GachaResult? ResultTop => resultTop;

    public CardCutinView? CardCutinView => cardCutinView;

    /// <summary>The guided opening stands at the draw.</summary>
    public static bool IsTutorial => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Home2);

    /// <summary>The draw of the guided opening has not been reported as done.</summary>
    public static bool IsTutorialResult => TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home3);

    public static void PlayGachaScene(int gachaId, AppSceneManager.LoadOption option = AppSceneManager.LoadOption.None)
    {
        SceneGacha.option.initGachaId = gachaId;
        AppSceneManager.LoadAppScene(SceneId.SceneGacha, null, option);
    }

    /// <summary>False when no displayed gacha has the code: the app opens all the same, on its first gacha.</summary>
    public static bool PlayGachaScene(string gachaCode, AppSceneManager.LoadOption option)
    {
        if (GachaDataManager.Get(gachaCode) is { } gacha)
        {
            PlayGachaScene(gacha.GachaId, option);
            return true;
        }

        PlayGachaScene(-1, AppSceneManager.LoadOption.None);
        return false;
    }

    public void OpenPickupModal(AppealCard? appealCard, bool bRevival)
    {
        if (modalPickupTemplate != null && Instantiate<MIRLAK.Modal.Pickup.ModalPickup>(modalPickupTemplate, goGachaRoot?.Transform) is { } pickup)
        {
            SceneManager.StartRoutineByInstance(pickup.Open(appealCard, MIRLAK.Modal.Pickup.ModalPickup.From.Gacha, bRevival), this);
        }
    }

    public override IEnumerator AfterPrepare()
    {
        if (AppMenuManager.IsFinishedQuestTutorial)
        {
            Launcher.Launcher.Enable = true;
        }

        yield break;
    }

    /// <summary>The intro is over however it ends, thrown out of or stopped too, so that the lesson that waits for it goes on.</summary>
    public override IEnumerator Intro()
    {
        IsIntroFinished = false;
        try
        {
            yield return base.Intro();
        }
        finally
        {
            IsIntroFinished = true;
        }
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        SetActive(header, false);
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        Launcher.Launcher.Enable = true;
        SetActive(header, true);
        gachaTop?.GachaView?.UpdateView();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return Prepare();
        yield return base.Restore(option);
    }

    public override IEnumerator Release()
    {
        IsFromMission = false;
        StopAll<Gacha.Modal.Manager>();
        StopAll<GachaLoader>();
        StopAll<VoiceManager>();
        StopAll<CardCutinLoader>();
        StopAll<CardCutinController>();
        GachaLoader.Cleanup();
        CardCutinLoader.Cleanup();
        CardCutinController.Cleanup();
        Destroy<Gacha.Modal.Manager>();
        Destroy<GachaLoader>();
        Destroy<VoiceManager>();
        Destroy<CardCutinLoader>();
        Destroy<CardCutinController>();
        GachaCoroutineManager.DestroySingleton();
        yield return Resources.UnloadUnusedAssets();
        yield return base.Release();
    }

    public override void SetReturnHome()
    {
        base.SetReturnHome();
        SceneBattle.SceneBattle.Option.isBackBtnQuest = false;
    }

    public override void SetReturnPrevApp()
    {
        if (SceneBattle.SceneBattle.Option.isBackBtnQuest)
        {
            SceneBattle.SceneBattle.Option.isBackBtnQuest = false;
            SceneManager.StartRoutineByInstance(SceneQuest.SceneQuest.Option.LoadSceneQuest(), this);
            return;
        }

        base.SetReturnPrevApp();
    }

    protected override void OnDestroy()
    {
        if (PhoneUIManager.Instance != null)
        {
            PhoneUIManager.Instance.CurrentRenderType = prevPhoneRenderType;
        }

        option.Reset();
        gachaTop?.GachaView?.RemoveModal();
        Call_NextSequence = null;
        base.OnDestroy();
    }

    private static void StopAll<T>()
        where T : BehaviourSingleton<T> => BehaviourSingleton<T>.StopAllRoutinesByInstanceIfExist();

    private static void Destroy<T>()
        where T : BehaviourSingleton<T>
    {
        if (BehaviourSingleton<T>.IsExistInstance)
        {
            BehaviourSingleton<T>.DestroySingleton();
        }
    }

    /// <summary>What the app shows first when it opens.</summary>
    public sealed class SceneOption
    {
        /// <summary>The gacha to show first; -1 for none.</summary>
        public int initGachaId = -1;

        /// <summary>Gachas that must be in the cached list; otherwise the list is fetched again.</summary>
        public List<int> initCheckGachaIdList = [];

        public int InitGachaId { get => initGachaId; set => initGachaId = value; }

        public List<int> InitCheckGachaIdList { get => initCheckGachaIdList; set => initCheckGachaIdList = value; }

        public void Reset() => (initGachaId, initCheckGachaIdList) = (-1, []);

        public void InitCheckGachaIdListAdd(int gachaId)
        {
            if (gachaId >= 1)
            {
                initCheckGachaIdList.Add(gachaId);
            }
        }
    }
}
