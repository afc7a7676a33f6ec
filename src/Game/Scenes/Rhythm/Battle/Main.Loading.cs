/*
 * Loads what a battle needs before it starts: stage and fever backgrounds, chart, notes, music and
 * the opening cut-in. The methods are coroutines, and their results are left in fields such as
 * loadedMusicScore, stageFever and bgmLength. LoadChartThenMovies runs CreateNotesObjectAsync,
 * which finds the chart, builds the notes and then loads the song through LoadMusic. A null
 * loadedMusicScore afterwards means that no chart was found, and the steps that depend on one are
 * left out.
 */
using MIRLAK.AssetBundle;
using MIRLAK.Data;
using MIRLAK.Network;
using RhythmGame.Common;
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame;

public sealed partial class Main
{
    [Bound] private RectTransform rootStageBg = null!;
    [Bound] private Transform rootStageFever = null!;

    private StageBackGround? backGround;
    private FeverStage? stageFever;
    private int loadMusicScoreIndex;

    public MusicScoreSO? loadedMusicScore { get; private set; }

    /// <summary>A background that cannot be loaded is left out, and nobody is called.</summary>
    public static IEnumerator CreateStageBg(int stage, Transform root, Action<StageBackGround?>? onLoaded) =>
        CreateBackground($"stage{stage + 1:D2}", root, created => onLoaded?.Invoke(created.GetComponent<StageBackGround>()));

    public IEnumerator CreateFeverBg()
    {
        // With the fever visuals off nothing is loaded and stageFever stays null, which is why its
        // users check for null.
        if (Preferences.IsBattleFever)
        {
            yield return CreateBackground("stage_Fever", rootStageFever, created =>
            {
                stageFever = created.GetComponent<FeverStage>();
                // Kept hidden until it is needed; SetPauseFlg also looks at whether it is active
                // before touching its animations.
                created.SetActive(false);
            });
        }
    }

    public IEnumerator CreateNotesObjectAsync(int stage)
    {
        // A chart row given in the options wins over an id. With no row and an id of 0, neither
        // source is asked.
        if (Option.musicScore is { } row)
        {
            yield return MusicScoreLoader.Load(row.music_score_code, loaded => loadedMusicScore = loaded);
        }
        else if (Option.musicScoreId != 0)
        {
            loadMusicScoreIndex = Option.musicScoreId;
            loadedMusicScore = musicScoreManager.GetMusicScore(loadMusicScoreIndex);
        }

        // Without a chart the method stops before notes, music, score gauge and combo count are
        // set up.
        if (loadedMusicScore is not { } chart)
        {
            yield break;
        }

        // A skipped game builds no notes here, but the music and the score gauge are still
        // prepared.
        if (!Option.GetSkipGameFlg(true))
        {
            yield return notesManager.LoadMusicScoreAsync(chart, stage, Option.battleStage, Preferences.BattleTapTiming * 1000, false, false);
        }

        // Has to finish before the score gauge is set up, because that call takes the bgmLength
        // found here.
        yield return LoadMusic(chart.soundID);
        scoreGauge.SetScore(chart, Option.battleStage, bgmLength);
        expectedComboMax = notesManager.MaxComboCount;
        // The default comes first, so that the debug choice below can override it.
        SetEnableAutoPerformance(false);
        // A battle started from the debug menu takes its settings once.
        if (DebugUI.DebugMenuUI.Chosen is { } debug)
        {
            DebugUI.DebugMenuUI.Chosen = null;
            SetEnableAutoPerformance(debug.AutoPerformance);
            SetEnableDebugTimingUI(debug.ShowTiming);
            ShowDebugOverlay();
        }
    }

    /// <summary>A song whose chart is lost ends at once, so its cut-in movies are not fetched and cannot hold up its end.</summary>
    private IEnumerator LoadChartThenMovies(int stage)
    {
        yield return CreateNotesObjectAsync(stage);
        if (loadedMusicScore != null)
        {
            yield return EffectUIManager.LoadSkillMoviesAsync(playerSkills);
        }
    }

    public IEnumerator InitializeInteractionCutInAsync(List<CharacterData> charaDatas)
    {
        var loader = new AssetLoader();
        // Comes before the loop, which hands textures to the cut-in by character id.
        interactionCutIn.Initialize(charaDatas, Option.vipCharacterTarget);
        foreach (var member in charaDatas)
        {
            // Declared inside the loop, so the callback keeps the id and flag of its own member.
            var charaId = member.GetCharaID(true);
            var isLoaded = false;
            loader.LoadBattleStartCutInTexture(charaId, member.GetCostumeCode(), texture =>
            {
                interactionCutIn.SetCutInTexture(charaId, texture);
                isLoaded = true;
            });
            // Textures are fetched one after another: the next request waits until this callback
            // has set the flag. An empty list goes straight on to the message.
            yield return new WaitUntil(() => isLoaded);
        }

        yield return interactionCutIn.DownloadBattleMessage();
    }

    private static IEnumerator CreateBackground(string name, Transform root, Action<SceneObject> onCreated)
    {
        // Any setting but Full takes the lighter asset. Stage index 0 arrives here as stage01 and
        // becomes stage01_low.
        var assetName = Preferences.BattleSetting == UserData.BattleSettingType.Full ? name : name + "_low";
        var load = AssetBundles.Manager.LoadAsset(Utility.GetRhythmGameStagePrefabAssetBundleName(assetName), assetName, typeof(SceneObject));
        yield return load;
        // Both are checked after the wait. If the asset did not load or the root is gone,
        // onCreated is not called and the coroutine just ends.
        if (load.GetAsset<SceneObject>() is { } template && root != null)
        {
            onCreated(Instantiate(template, root));
        }
    }

    private IEnumerator LoadMusic(int musicId)
    {
        playBgmID = musicId;
        // An id without a master row gives an empty name; then no sheet is loaded and bgmLength
        // keeps the value it had.
        playBgmName = ResponseCache.GetMasterMusic(playBgmID)?.music_code ?? "";
        Log.Info($"Battle music: {playBgmName}");
        if (playBgmName != "")
        {
            yield return CueSoundManager.LoadQueSheet(playBgmName, null, null, MusicSource, isStreaming: true, CueSoundManager.Kind.None);
            // A sheet that does not hold the song gives a length of 0.
            bgmLength = MusicSource.IsExist(playBgmName) ? MusicSource.GetLength(0) : 0;
        }
    }
}
