/*
 * Runs the quest app's life cycle: choosing the first map and its music, waiting for the scene,
 * hiding it when another app interrupts, and bringing it back. It shares SceneQuest.Option with
 * the scene: Prepare and AfterPrepare wait for flags there, while AfterPrepare and Intro raise
 * flags of their own. OnFrame polls the same options for requests to leave. Interrput and Resume
 * form a pair, the first storing the launcher's state that the second puts back.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest;

/// <summary>The quest scene as an app of the phone. It keeps step with the scene's states through the flags of the options.</summary>
public sealed class QuestApp : AppSceneBase
{
    private bool isEnableLauncherBySceneMove;
    private string bgmPath = "";

    public override string LocalizeLabel => "HOME_APP_QUEST";

    public override SceneId SceneID => SceneId.SceneQuest;

    /// <summary>The preparation dialog plays its own music.</summary>
    public override string BgmPath => BattlePrepareModalSetting.IsExistBattlePrepareModal() ? "" : bgmPath;

    public override SceneObject RootObject => Scene?.SceneObject ?? SceneObject;

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    // The scene's states say when the map is built and its dialog open; the start waits for them while the scene is there.
    private static SceneQuest? Scene => SceneManager.CurrentScenes.OfType<SceneQuest>().FirstOrDefault();

    public override IEnumerator FirstPrepare()
    {
        const int normal = (int)MasterQuest.MapType.NORMAL;
        var map = SceneQuest.SceneOption.IsOpenQuest(Option.RequestedMap.QuestCode) ? Option.RequestedMap : SceneQuest.SceneOption.FirstMap;
        if (map.ModeType != normal && !QuestClearDataManager.GetIsClearMode(map.QuestCode, 1, normal))
        {
            // A mode other than normal falls back to normal while the quest's normal mode isn't
            // cleared. The mode is written to the boot options as well as to the local map, so the
            // music chosen below matches the mode that is booted.
            map = map with { ModeType = Option.questBootInfo.bootModeType = normal };
        }

        bgmPath = QuestSoundSystem.GetBGMPath(map.QuestCode, map.ModeType);
        yield return base.FirstPrepare();
    }

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendQuest();
        if (Scene is { } scene)
        {
            yield return new WaitUntil(() => Option.isPrepare, about: scene);
        }
    }

    public override IEnumerator AfterPrepare()
    {
        // The start flag goes up before the wait, so that the scene's side can see it while this
        // coroutine is held.
        Option.isAfterPrepare_Start = true;
        if (Scene is { } scene)
        {
            yield return new WaitUntil(() => Option.isAfterPrepare, about: scene);
        }
    }

    public override IEnumerator Intro()
    {
        Option.isCloseSplashScreen = true;
        yield return base.Intro();
    }

    public override IEnumerator Release()
    {
        // Lowered so that the next Prepare waits for the map again instead of passing on the old
        // flag.
        Option.isPrepare = false;
        yield return base.Release();
    }

    public override IEnumerator Interrput()
    {
        // The box gacha scene counts as having the launcher on, even if it is off at this moment.
        isEnableLauncherBySceneMove = Launcher.Launcher.Enable || SceneManager.CurrentSceneId == SceneId.SceneBoxGacha;
        ShowScene(false);
        // The player may have changed chapter or mode since FirstPrepare, so the music path is
        // taken again from the map on screen.
        bgmPath = QuestSoundSystem.GetBGMPath(ComaDataManager.QuestCode, (int)ComaDataManager.MapTypeInfo);
        CueSoundManager.RhythmGameBGM.Suspend();
        yield return base.Interrput();
    }

    public override IEnumerator Resume()
    {
        ShowScene(true);
        QuestUI.Instance?.UpdateBackAppName();

        // The preparation may have been left for a shop or a costume: its counts, its ads, its costumes and its music come back first.
        BattlePrepareModalSetting.UpdateDropItemHaveNum();
        BattlePrepareModalSetting.SetActiveAdModalButtonUI();
        BattlePrepareModalSetting.SetActiveCostumeChangeModal(true);
        BattlePrepareModalSetting.SetPrepareBGM();
        yield return BattlePrepareModalSetting.UpdateCostumeChangeModalAsync();

        BattlePrepareModalSetting.UpdateQuickClearItemModal();
        QuickClearModalSetting.UpdateDropItemHaveCount();
        QuickClearModalSetting.SetClearButtonInfo();
        QuickClearModalSetting.SetActiveAdModalButtonUI();
        QuestUI.Instance?.InitializeHantPointInfo();
        yield return base.Resume();
        // Set last, so that the stored state prevails over what the steps above did to the
        // launcher.
        Launcher.Launcher.Enable = isEnableLauncherBySceneMove;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return base.Restore(option);
        // Works out the map's mode and music again once the base has restored its state.
        yield return FirstPrepare();
    }

    protected override void OnFrame()
    {
        if (Option.isBackHome)
        {
            // Each flag is lowered before it is acted on, so one request leaves once. If both are
            // up, home goes first and the other stays up for a later frame.
            Option.isBackHome = false;
            SetReturnHome();
        }
        else if (Option.isBackPrevScene)
        {
            Option.isBackPrevScene = false;
            SetReturnPrevApp();
        }
    }

    private static void ShowScene(bool show)
    {
        QuestSystem.SetAlphaCanvasGroup(show);
        QuestUI.Instance?.SetActiveScreen(show);
        NextOpenRequireModalSetting.SetActiveModal(show);
        ResetBattleCountModalSetting.SetActiveResetBattleCountModalUI(show);
        QuickClearModalSetting.SetActiveQuickClearModalUI(show);
        UI.Event.EventTopModalSetting.SetActiveEventTopModal(show);
        // The costume dialog is only hidden here. Resume shows it itself, after the drop counts
        // and the ad button have been refreshed.
        if (!show)
        {
            BattlePrepareModalSetting.SetActiveCostumeChangeModal(false);
        }
    }
}
