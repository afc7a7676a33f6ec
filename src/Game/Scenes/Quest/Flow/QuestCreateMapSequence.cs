/*
 * Enter either derives partBootStatus from the saved part, when story and battle go on, or builds
 * the map and fades the screen in. NextState then chooses the following state from the same Option
 * flags. The object is reused, so isLoaded separates the first build from later refreshes.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Builds the map, or refreshes it on later passes, and brings the screen in.</summary>
public sealed class QuestCreateMapSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    /// <summary>
    /// Set before Initialize is awaited, and not reset here.
    /// </summary>
    private bool isLoaded;

    private static bool OpensDialog => Option.isOpenBattlePrepareModal || Option.eventTopModalBootInfo.isOpenEventTopModal;

    public override IEnumerator Enter()
    {
        if (Option.isNowAdvBattle)
        {
            SetAdvBattleBootStatus();
        }
        else
        {
            yield return BuildMap();
            if (!OpensDialog)
            {
                Option.isPrepare = true;
                if (App is { } app)
                {
                    // The splash screen must be gone before the fade-in; Exit clears the flag for
                    // the next pass.
                    yield return new WaitUntil(() => Option.isCloseSplashScreen, about: app);
                }
            }

            FadeManager.FadeIn(0);
            global::UI.Fade.In(0);
        }

        MapInfo.MapInfo.IsFirstLoadedSceneQuest = true;
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
    }

    public override IEnumerator Exit()
    {
        Option.isCloseSplashScreen = false;
        yield break;
    }

    /// <summary>
    /// The first match wins: a running part goes before the battle dialog, and that before the
    /// event dialog.
    /// </summary>
    protected override SceneQuest.QuestState? NextState() =>
        Option.isNowAdvBattle ? SceneQuest.QuestState.TO_ADV_BATTLE
        : Option.isOpenBattlePrepareModal ? SceneQuest.QuestState.OPEN_BATTLE_PREPARE
        : Option.eventTopModalBootInfo.isOpenEventTopModal ? SceneQuest.QuestState.OPEN_EVENT_TOP
        : IsGoToBattleResultUpdate() ? SceneQuest.QuestState.BATTLE_RESULT_UPDATE
        : SceneQuest.QuestState.EXTEND_LINE;

    /// <summary>
    /// A battle counts only when won; a return from a scenario always does.
    /// </summary>
    public static bool IsGoToBattleResultUpdate() => (Option.IsFromAllBattle() && SceneBattle.SceneBattle.Option.IsWin) || Option.IsFromScenario();

    /// <summary>
    /// No usable save gives NONE. With two scenarios, a begun battle whose first has ended gives
    /// BATTLE, and a won battle whose second is open gives SCENARIO_2; otherwise the status stays.
    /// </summary>
    public static void SetAdvBattleBootStatus()
    {
        if (PartSaveDataManager.Get() is not { id: not 0, scenario: [_, ..] } save)
        {
            Option.partBootStatus = PartSave.PartBootStatus.NONE;
        }
        else if (save.scenario is [var first, var second])
        {
            Option.partBootStatus = (PartSave.BattleStatus)save.battle_status switch
            {
                PartSave.BattleStatus.BEGIN or PartSave.BattleStatus.IN_PROGRESS when first.status == (int)PartSave.ScenarioAndTouchStatus.END => PartSave.PartBootStatus.BATTLE,
                PartSave.BattleStatus.END_WIN when QuestPartSaveSystem.IsOpen((PartSave.ScenarioAndTouchStatus)second.status) => PartSave.PartBootStatus.SCENARIO_2,
                _ => Option.partBootStatus,
            };
        }
    }

    private IEnumerator BuildMap()
    {
        if (isLoaded)
        {
            ComaDataManager.UpdateViewCurrentMapPartIcons();

            // A part played or skipped may have paid the map's key item, as a quick clear may.
            Screen.SetNowHaveKeyItemNum();
        }
        else
        {
            isLoaded = true;
            yield return ComaDataManager.Initialize();
        }

        yield return QuestSystem.DressMapWidgets();
        // With a dialog due, NextState does not go straight to EXTEND_LINE, so the line is
        // extended here.
        if (Option.IsFromQuest() || OpensDialog)
        {
            Screen.SetMapInfo();
            yield return ComaDataManager.LatestExtendLineToNextComa(false);
        }

        QuestSystem.ShowMapState(scrollToMark: !QuestSystem.IsBattleSkip);
    }
}
