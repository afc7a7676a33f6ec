using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Adv;
using MIRLAK.Adv.Direction;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Still;

namespace MIRLAK.SceneAdv;

/// <summary>The scene that hosts full-screen stories. Load it through <see cref="Adv.Manager"/> only.</summary>
public sealed class SceneAdv : SceneBase
{
    [Bound] private SceneObject? widItemTemplate;
    [Bound] private SceneObject? widBgTemplate;
    [Bound] private SceneObject? snsRoomTemplate;
    [Bound] private SceneObject[]? charaAuraTemplates;
    [Bound] private SceneObject? bgSwitchBatTemplate;
    [Bound] private SceneObject? bgSwitchEyeTemplate;
    [Bound] private BgManager? bgManager;
    [Bound] private Transform? transCharaRoot;
    [Bound] private Transform? transDirectionRoot;
    [Bound] private Transform? transUIRoot;
    [Bound] private Transform? transChatRoot;
    [Bound] private MenuManager? menuManager;
    [Bound] private TouchMessageBoxUI? messageBox;
    [Bound] private Adv.CharacterManager? charaManager;
    [Bound] private ScreenFilter? screenFilter;
    [Bound] private Camera? camBg;
    [Bound] private Camera? camChara;
    [Bound] private TitleView? titleView;
    [Bound] private FullScreenViewMediaController? movie;
    [Bound] private StillObjL? moveStill;
    [Bound] private ImageStillObjL? imageStill;
    [Bound] private SceneObject? goTapWaitEndMark;
    [Bound] private RawImage? imageiStill;

    /// <summary>The play that the scene is to host.</summary>
    public static PlaySetting? CurrentSetting { get; set; }

    protected override void OnEnable() => BackButtonManager.SetBackAction(closeAction);

    protected override void OnDisable()
    {
        BackButtonManager.DelRangeBackAction(closeAction);
        BackButtonManager.DelBackAction(closeAction);
    }

    protected override void OnStart() => StartRoutine(Host());

    protected override void OnDestroy()
    {
        CurrentSetting = null;
        base.OnDestroy();
    }

    private ModalCommon? leaveQuestion;

    /// <summary>The back key ends the play, or, where the play was paid for, asks first; the play stands still while it asks.</summary>
    private void closeAction()
    {
        if (CurrentSetting is not { } setting)
        {
            return;
        }

        if (!setting.AsksBeforeLeaving)
        {
            setting.IsFinishRequest = true;
            return;
        }

        if (leaveQuestion == null && !setting.IsPause)
        {
            StartRoutine(AskBeforeLeaving(setting));
        }
    }

    private IEnumerator AskBeforeLeaving(PlaySetting setting)
    {
        var (answered, leave) = (false, false);

        // Staying is the main answer, the gold button that Space, Enter and the back key press; leaving is the plain one beside it.
        leaveQuestion = ModalManager.Open2Button(
            Size.M, string.Empty, LocalizeManager.Get("ADV_LEAVE_DATE_TEXT"),
            LocalizeManager.Get("ADV_LEAVE_DATE_LEAVE"), () => (answered, leave) = (true, true),
            LocalizeManager.Get("ADV_LEAVE_DATE_STAY"), () => answered = true,
            bOneShotNegative: true, bOneShotPositive: true, isBackButtonPositive: true);
        if (leaveQuestion is not { } question)
        {
            setting.IsFinishRequest = true;
            yield break;
        }

        setting.IsPause = true;
        try
        {
            yield return new WaitUntil(() => answered, question);
        }
        finally
        {
            setting.IsPause = false;
            leaveQuestion = null;
        }

        if (leave)
        {
            setting.IsFinishRequest = true;
        }
        else
        {
            // The press took the way back off the stack; the play goes on, and so does its way back.
            BackButtonManager.SetBackAction(closeAction);
        }
    }

    private IEnumerator Host()
    {
        if (CurrentSetting is not { } setting)
        {
            yield break;
        }

        // A story is never read under the colour fade: a cover that the screen before it left up, as an opening cut short by the story's
        // load does, comes down here, behind the loading overlay that the story's load put up.
        if (FadeManager.IsFadeOut)
        {
            FadeManager.FadeIn(0);
        }

        Launcher.Launcher.Enable = false;
        NoticeWidManager.Enable = false;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        SetActive(messageBox, false);
        SetActive(movie, false);

        CueSoundManager.UnLoadQueSheetAll(CueSoundManager.Kind.BGM);
        AssetBundles.Manager.UnloadAssetAll(true);
        yield return GeneralImageManager.ClearCacheAll();
        yield return Resources.UnloadUnusedAssets();
        GC.Collect();

        LendObjects(setting);
        yield return Adv.Manager.Play(setting);

        ScenarioSaveDataManager.Clear();
        if (setting.nextScene != SceneId.Invalid)
        {
            SceneManager.LoadAsync(setting.nextScene);
        }

        CurrentSetting = null;
    }

    private void LendObjects(PlaySetting setting)
    {
        setting.bgManager = bgManager;
        setting.transCharaRoot = transCharaRoot;
        setting.transDirectionRoot = transDirectionRoot;
        setting.transUIRoot = transUIRoot;
        setting.transChatRoot = transChatRoot;
        setting.menuManager = menuManager;
        setting.messageBox = messageBox;
        setting.charaManager = charaManager;
        setting.screenFilter = screenFilter;
        setting.cameraBg = camBg;
        setting.cameraChara = camChara;
        setting.widItemTemplate = widItemTemplate;
        setting.widBgTemplate = widBgTemplate;
        setting.charaAuraTemplates = charaAuraTemplates ?? [];
        setting.bgSwitchBatTemplate = bgSwitchBatTemplate;
        setting.bgSwitchEyeTemplate = bgSwitchEyeTemplate;
        setting.snsRoomTemplate = snsRoomTemplate;
        setting.titleView = titleView;
        setting.movie = movie;
        setting.moveStill = moveStill;
        setting.imageStill = imageStill;
        setting.goTapWaitEndMark = goTapWaitEndMark;
        setting.image_iStill = imageiStill;
    }
}
