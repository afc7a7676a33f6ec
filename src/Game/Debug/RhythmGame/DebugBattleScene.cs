/*
 * Leads from sign-in to a battle: OnStart hides the menu, ShowMenu signs in, then shows and fills
 * it, and StartBattle turns its choices into the arguments of RehearsalScene.StartBattle. The
 * menu's callbacks write speed, timing and automatic play into this scene's fields, which
 * StartBattle packs into DebugMenuUI.Chosen. The life travels through the local preferences
 * instead, so the menu has to save before it calls back.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using Test;

namespace RhythmGame.DebugUI;

/// <summary>The test scene of the rhythm game's debug menu: signs in, shows the menu, and starts the battle it sets up.</summary>
public sealed class DebugBattleScene : SceneBase
{
    private const int RunnerSlots = 3;
    /// <summary>
    /// Equals the fallback that the menu's life slider uses for the same key.
    /// </summary>
    private const int DefaultLife = 50;

    [Bound] private DebugMenuUI menu = null!;

    private float notesSpeed = DebugMenuUI.NotesSpeedDefault;
    private bool showTiming;
    private bool autoPerformance;

    protected override void OnStart()
    {
        // Chosen is static and outlives a scene, so an earlier battle's choice is dropped here.
        DebugMenuUI.Chosen = null;
        menu.SceneObject.SetActive(false);
        StartRoutine(ShowMenu());
    }

    private IEnumerator ShowMenu()
    {
        LoadingManager.SetSimpleLoading(true);
        yield return ExhibitScene.SignIn();
        LoadingManager.SetSimpleLoading(false);
        menu.SceneObject.SetActive(true);
        menu.Initialize(
            scoreManager: null,
            onClickedStartButton: () => StartRoutine(StartBattle()),
            onChangedSpeed: speed => notesSpeed = speed,
            onChangedAlpha: null,
            onSelectedMusicScore: null,
            onSelectedPart: null,
            onSelectedTapWindow: tap => SaveData.Instance.userData.BattleTap = (UserData.BattleTapType)tap,
            onSelectedTimingZone: zone => showTiming = zone == 0,
            onChangedPlayerHp: null,
            onChangedAutoPerformance: on => autoPerformance = on,
            onClickedReturnButton: () => SceneManager.LoadAsync(DebugBootScene.SceneName));
    }

    private IEnumerator StartBattle()
    {
        // A stage text that is not in partDic gives part 0.
        var partId = menu.partDic.GetValueOrDefault(menu.dropdownOptionStageSelect?.GetCurrentText() ?? "");
        // Slots run from 0 to 2; a character without a card leaves a null, and a single null makes
        // the whole card list null below.
        var cards = Enumerable.Range(0, RunnerSlots)
            .Select(slot => CardDataManager.GetCharaCardList(0, true, filterCharaIds: [menu.GetSelectCharacter(slot)]).FirstOrDefault()?.CardId)
            .ToArray();
        // Set before the battle is started, because the battle takes it while loading.
        DebugMenuUI.Chosen = new(notesSpeed, showTiming, autoPerformance);
        // The team's life is the stored one, as the menu saved it on the way here.
        var life = Preferences.GetInt(DebugMenuUI.SavedOptionPlayerHpKey, DefaultLife);
        yield return RehearsalScene.StartBattle(
            partId, menu.scoreCode, cards.All(card => card is not null) ? [.. cards.Select(card => card!.Value)] : null, life);
        RhythmGameOption.option.stageType = menu.GetStageType();
        RhythmGameOption.option.attributes = [.. menu.GetSinList()];
    }
}

/// <summary>The root of the rhythm game's debug scene.</summary>
public sealed class Test_RhythmGameDebug : UIBase;
