using EngineUtil;
using EngineUtil.Scene;
using ImageEffects;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.ReAction;
using MIRLAK.SceneTouch.Sequence;
using MIRLAK.SceneTouch.Suggestion;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneTouch;

/// <summary>A short visit with one character, opened on top of the scene that offers it.</summary>
public sealed class SceneTouch : SceneBase
{
    public const string DummyVoiceKey = "dummy";

    private const float MusicFadeSeconds = 0.5f;
    private const float QuitCancelSeconds = 0.5f;

    private static SceneId nextScene = SceneId.Max;

    // The flow that asked for the visit, which goes on under it once it is unloaded.
    private static object? visitor;

    private readonly SequenceManager sequenceManager = new();

    [Bound] private ClipPlayer? animCamera2D;
    [Bound] private BlurOptimized? blurCamera2D;

    public static SceneTouch? Instance { get; private set; }

    public static int CharaID { get; private set; }

    public static int CharaNO { get; private set; }

    public static int SuggestionID { get; private set; }

    /// <summary>What the character's tables know the suggestion by.</summary>
    public static int SuggestionCode { get; private set; }

    /// <summary>The caller's background, which is copied into the scene.</summary>
    public static SceneObject? TempBackGroundObject { get; private set; }

    public static Texture? BattleCurtainTexture { get; set; }

    /// <summary>Why the visit cannot take place; empty when it can.</summary>
    public static string DebugStr { get; set; } = "";

    /// <summary>Where the guided opening goes on after the visit.</summary>
    public static TutorialStep StepAfterTutorial =>
        TutorialManager.prologueType == TutorialType.TolbarPrologue ? TutorialStep.Quest1_4 : TutorialStep.Prologue2_CardLvUp;

    public static void PlayTouchScene(SceneId next, SceneObject? backGround)
    {
        TempBackGroundObject = backGround;
        PlayTouchScene(next);
    }

    public static void PlayTouchScene(SceneId next)
    {
        (nextScene, visitor) = (next, Flow.Current);
        SuggestionID = SuggestionSaveDataManager.StartSuggestionID;
        DebugStr = LookUpSuggestion();
        SceneManager.LoadAsync(SceneId.SceneTouch, bAdditive: true, bActive: true);
        Sound.Manager.StopBGM(MusicFadeSeconds);
        Sound.Manager.StopVoice();
    }

    public static bool IsPlayingProlpgueTutorial() => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_3_Touch);

    public static bool IsPlayFirstTutorial() => IsPlayingProlpgueTutorial() && TouchSystem.RimitActionCount == TouchSystem.ActionRimit;

    public static void LoadNextScene()
    {
        if (nextScene != SceneId.Max && SceneManager.IsLoaded(nextScene))
        {
            // The scene under the visit takes the cover down: what the visit leaves held goes back to the flow that asked for it, which
            // waits for the visit to go, as the visit's load took what that flow held.
            HeldSwitch.HandOver(visitor, () => SceneManager.UnloadAsync(SceneId.SceneTouch));
            visitor = null;
        }
        else
        {
            SceneManager.LoadAsync(nextScene == SceneId.Max ? SceneId.SceneRoot : nextScene);
        }
    }

    /// <summary>Ends the suggestion early.</summary>
    public void EndSceneCommand() => StartRoutine(Retire());

    public void BlurInCamera2D(Action? end_blur_action) => StartRoutine(Blur("Camera_Blur_In", end_blur_action));

    public Routine? BlurOutCamera2D(Action? end_blur_action) => StartRoutine(Blur("Camera_Blur_Out", end_blur_action));

    public void CallShopApi() => StartRoutine(RefreshShop());

    public void backAction()
    {
        var dialog = ModalManager.Open2Button(
            Size.M, LocalizeManager.Get("MODAL_QUIT_TITLE"), LocalizeManager.Get("MODAL_QUIT_TEXT"),
            LocalizeManager.Get("MODAL_QUIT_NO"), () => StartRoutine(StayAfterAll()),
            LocalizeManager.Get("MODAL_QUIT_YES"), SceneManager.quitAppli, bOneShotNegative: true, bOneShotPositive: true);
        dialog?.KeysAnswerNegative();
        StartRoutine(HoldBackKeyWhileOpening(dialog));
    }

    protected override void OnCreate()
    {
        Instance = Instance != null ? Instance : this;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        ScreenLogManager.SendTouch();
        sequenceManager.Start(this);
    }

    // The back key would otherwise reach the app beneath the visit and close it, leaving the visit running behind the home. Here it
    // goes back as the visit's own Skip does, and never asks whether to quit the game, which a player leaving a visit never means.
    protected override void OnEnable() => BackButtonManager.SetBackAction(Back);

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(Back);

    // The key takes the action off the stack; the visit keeps it there while it lasts, under any question that Skip opens.
    private static void Back()
    {
        BackButtonManager.SetBackAction(Back);
        TouchUI.Instance?.Back();
    }

    protected override void OnDestroy()
    {
        Instance = ReferenceEquals(Instance, this) ? null : Instance;

        // The steps run on the scene manager. Torn down mid-visit, by a return to the title for instance, a step that goes on
        // would bring the rules back to life without a character and break the next visit. Leaving finishes by itself.
        if (sequenceManager.CurrentSequence != (int)SequenceType.END)
        {
            sequenceManager.Execute((int)SequenceType.INVALID);
        }

        ReActionDataManager.DestroySingleton();
        ReActionSystem.DestroySingleton();
        GrabItemManager.DestroySingleton();
        ItemEffectCreator.DestroySingleton();
        TouchManager.DestroySingleton();
        SuggestionDataManager.DestroySingleton();
        AllCSVLoad.DestroySingleton();
        BattleCurtainTexture = null;
        SuggestionSaveDataManager.ResetPlayableSuggestionID();
        base.OnDestroy();
    }

    private static string LookUpSuggestion()
    {
        if (MasterSuggestionDataManager.GetDataFromSuggestionID(SuggestionID) is not { } suggestion)
        {
            return $"[SceneTouch.PlayTouchScene]マスターサジェスチョンの取得に失敗:SuggestionID[{SuggestionID}]";
        }

        SuggestionCode = suggestion.SuggestionCode;
        if (ResponseCache.MetaGetData?.GetCharacterFromId(suggestion.CharacterID) is not { } character)
        {
            return $"[SceneTouch.PlayTouchScene]キャラデータの取得に失敗:charaID[{suggestion.CharacterID}]";
        }

        (CharaID, CharaNO) = (suggestion.CharacterID, character.no);
        return "";
    }

    private static IEnumerator RefreshShop()
    {
        yield return Shop.ApiManager.ShopGetList(null, false, false);
        TouchUI.SetPickup();
    }

    private static IEnumerator HoldBackKeyWhileOpening(ModalCommon? dialog)
    {
        TouchManager.EnableGestures(false);
        BackButtonManager.BackStop = true;
        yield return new WaitWhile(() => dialog != null && dialog.isPlayAnim);
        BackButtonManager.BackStop = false;
    }

    private IEnumerator StayAfterAll()
    {
        BackButtonManager.SetBackAction(backAction);
        BackButtonManager.BackStop = true;
        yield return new WaitForSeconds(QuitCancelSeconds);
        BackButtonManager.BackStop = false;
        TouchManager.EnableGestures(true);
    }

    private IEnumerator Retire()
    {
        EventSystemInstance.Enabled = false;
        LoadingManager.SetSimpleLoading(true);
        yield return new SuggestionRetire { post_data = { suggestion_id = SuggestionID } }.Send(false);
        LoadingManager.SetSimpleLoading(false);
        EventSystemInstance.Enabled = true;
        sequenceManager.Execute((int)SequenceType.END);
    }

    private IEnumerator Blur(string clip, Action? ended)
    {
        if (animCamera2D == null)
        {
            yield break;
        }

        blurCamera2D?.IsOn = true;
        animCamera2D.Play(clip);
        yield return new WaitWhile(() => animCamera2D.IsPlaying);
        ended?.Invoke();
    }
}
