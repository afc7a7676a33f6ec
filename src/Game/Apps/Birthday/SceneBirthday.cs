/*
 * Ties the birthday screen to the app's scene steps. Prepare loads the greetings' table, then the
 * action data, then the figures, and last sets up the screen and the greeting; the first Intro
 * starts the greeting, and Resume lets it go on after another scene has covered this one. The
 * static Option holds the canvas groups of the scene created last, so that the bonus dialog and
 * the film can show them without a reference to the scene.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.SceneBirthday.EmoteChara;
using CharacterManager = MIRLAK.SceneBirthday.EmoteChara.CharacterManager;
using MIRLAK.SceneBirthday.Loader;
using MIRLAK.SceneBirthday.UI;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBirthday;

/// <summary>The player's birthday: the cast congratulates them one after the other, beside the birthday gacha, the movie and the bonuses.</summary>
public sealed class SceneBirthday : AppSceneBase
{
    [Bound] private HeaderUI? headerUI;
    [Bound] private CanvasGroup? canvasGroup_2D;
    [Bound] private CanvasGroup? canvasGroup_Header;
    [Bound] private CanvasGroup? canvasGroup_2D_Chara;

    /// <summary>
    /// False until the first Intro has run, true from then on.
    /// </summary>
    private bool isFirstIntro;

    /// <summary>The screen groups of the living scene, which the dialogs show and hide.</summary>
    public static SceneOption Option { get; } = new();

    public override string LocalizeLabel => "HOME_APP_USER_BIRTHDAY";

    public override SceneId SceneID => SceneId.SceneBirthday;

    public override string BgmPath => "bgm011";

    public override IEnumerator Prepare()
    {
        Sound.Manager.StopBGM(0);
        yield return Init();
    }

    public override IEnumerator Intro()
    {
        NoticeWidManager.EnableNoticeToast = true;
        if (Launcher.Launcher.IsExistInstance)
        {
            Launcher.Launcher.Enable = true;
        }

        EventSystemInstance.Enabled = true;
        // The greeting is started here only once; after an interruption Resume starts it again.
        if (!isFirstIntro)
        {
            isFirstIntro = true;
            CharacterManager.StartPlayCharaActionAndWords();
        }

        yield return base.Intro();
    }

    /// <summary>
    /// Only hides the groups. The greeting is stopped by whoever opens the other screen, as
    /// BirthdayUI does before the gacha.
    /// </summary>
    public override IEnumerator Interrput()
    {
        Option.SetActiveAndInteractableCanvasGroup(false);
        yield break;
    }

    public override IEnumerator Resume()
    {
        // Runs while the groups are still hidden, so the button's way back to its resting state is
        // not seen.
        yield return BirthdayUI.SettleGachaButton();
        Option.SetActiveAndInteractableCanvasGroup(true);
        BirthdayUI.SetActiveGetMark();
        CharacterManager.StartPlayCharaActionAndWords();
        yield return base.Resume();
    }

    public override void SetReturnPrevApp()
    {
        SePlayer.PlaySE(SeId.Cancel);
        // Input goes off so that no further tap lands while the scene is leaving; Intro switches
        // it on again.
        EventSystemInstance.Enabled = false;
        base.SetReturnPrevApp();
    }

    public override void SetReturnHome()
    {
        SePlayer.PlaySE(SeId.Select);
        EventSystemInstance.Enabled = false;
        base.SetReturnHome();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Option.canvasGroup_2D, Option.canvasGroup_Header, Option.canvasGroup_2D_Chara) = (canvasGroup_2D, canvasGroup_Header, canvasGroup_2D_Chara);
    }

    protected override void OnDestroy()
    {
        // The table and the action data go with the scene, and Init fetches them afresh on the
        // next visit.
        UserBirthdayCSVLoader.DestroySingleton();
        CharaActionDataManager.DestroySingleton();
        Sound.Manager.StopVoice();
        base.OnDestroy();
    }

    private IEnumerator Init()
    {
        // Without a birthday event, or with id 0, no opening is reported.
        if (UserBirthdayEventDataManager.Get() is { id: > 0 } birthday)
        {
            Util.Ad.Event.Manager.Event_OpenUserBirthday(birthday.id);
        }

        yield return UserBirthdayCSVLoader.Load();
        // Must come before LoadCharacter, which reads the ids to load from CharaActionDataManager.
        CharaActionDataManager.Init();
        yield return CharacterManager.LoadCharacter();
        headerUI?.Init(SetReturnPrevApp, SetReturnHome);
        BirthdayUI.Init();
        // Must follow BirthdayUI.Init, which clears the message box's tap test; in the other order
        // the test set here would be lost and taps would turn no page.
        CharacterManager.Init();
    }

    /// <summary>The four groups of the screen; the phone's stays empty here.</summary>
    public sealed class SceneOption
    {
        public CanvasGroup? canvasGroup_2D;
        public CanvasGroup? canvasGroup_Header;
        public CanvasGroup? canvasGroup_Phone;
        public CanvasGroup? canvasGroup_2D_Chara;

        public void SetActiveAndInteractableCanvasGroup(bool active, bool unused = false)
        {
            // Groups that are not set are passed over. A hidden group has alpha 0 and takes no
            // input, but its object stays active.
            foreach (var group in new[] { canvasGroup_2D, canvasGroup_Header, canvasGroup_Phone, canvasGroup_2D_Chara })
            {
                if (group != null)
                {
                    (group.Interactable, group.BlocksRaycasts, group.Alpha) = (active, active, active ? 1 : 0);
                }
            }
        }
    }
}
