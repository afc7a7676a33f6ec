using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using RhythmGame.UI;
using static RhythmGame.Character.PlayerCharacter;
using static RhythmGame.EffectUIManager;

namespace RhythmGame;

public sealed partial class Main
{
    private const int FirstProgressMax = 5;
    private const float FadeInSeconds = 0.5f;

    [Bound] private Image imageBackGroundFilter = null!;
    [Bound] private InteractionCutInUI interactionCutIn = null!;
    [Bound] private RectTransform rootTutorialUI = null!;

    public IEnumerator GameInitializeAsync()
    {
        ShowLoading();
        SettingTapWindow();
        effectManager.Initialize();
        InitializeParams();
        InitializeViews();
        yield return new CharacterGetCollection { post_data = { vidivozu_type = 1 } }.Send(false);
        yield return LoadEverything();

        TellSkillsMaxHP();
        offsetTime = Math.Min(0, notesManager.GetFirstTimeNotes());
        elapsedTime += offsetTime;
        LoadingManager.SetSimpleLoading(false, false, true, false);
        Preferences.ApplyBattleSoundSetting();
        if (Option.isResumeSuggestion)
        {
            ClearStage();
        }

        yield return GameStartPerformanceAsync();
        SwitchState(Option.isResumeSuggestion ? State.GameResumeSuggestion : Option.GetSkipGameFlg(true) ? State.GameEnd : State.GameMain);
    }

    public void InitializeParams()
    {
        (elapsedTime, currentComboCount, comboPerfectCount, score) = (0, 0, 0, 0);
        (isPause, isPlayedBGM) = (false, false);
        (feverGaugeCount, reservedFeverGaugeValue, isFever) = (0, 0, false);
        foreach (var timing in beatResults.Keys)
        {
            beatResults[timing] = 0;
        }

        coroutineWaitSwapCharacters = StartRoutine(SwapCharacterControlAsync());
        playLogDataList.Clear();
    }

    public void InitializeViews()
    {
        scoreGauge.Init();
        pauseUI.SetEnable(false);
        imageBackGroundFilter.Color = imageBackGroundFilter.Color.WithAlpha(Math.Max(0, Preferences.BattleBackGroundBrightness));
        PlayViewAnimation("zoom_in");
        rootTutorialUI.SceneObject.SetActive(false);
    }

    public IEnumerator GameStartPerformanceAsync()
    {
        yield return new WaitWhile(() => animatorUI.IsPlaying || (animatorView.IsActiveAndEnabled && animatorView.NormalizedTime < 1));
        if (FadeManager.IsFadeOut)
        {
            FadeManager.FadeIn(FadeInSeconds);
            yield return new WaitWhile(() => FadeManager.IsExec);

            // The scene's dialog camera stays on once the curtain has risen: it draws the lessons' words, the fades and the tap effect
            // as well as the dialogs at the end.
        }

        if (Option.GetSkipGameFlg(true) || Option.isResumeSuggestion)
        {
            yield break;
        }

        interactionCutIn.SceneObject.SetActive(true);
        yield return WaitForCallback(interactionCutIn.PlayCutInAnimation, interactionCutIn);
        yield return CharacterVoiceManager.SetAsync();

        // A lesson's pages tell which keys and which half of the screen play each lane before its first note comes, not after the song.
        if (Option.isPlayTutorial)
        {
            yield return PlayIntroTutorialAsync();
        }

        PlayMainUIFadeAnimation(true);
        yield return WaitForCallback(effectManager.PlayStartGameAnimation, effectManager);
        foreach (var skill in playerSkills.Where(skill => skill.CheckGameStartTriggerSkills()))
        {
            OnChangedSkillActiveFlag(skill, true);
        }

        // Nor for a picture's first trip to the graphics card: whatever the song can show, the fever sky, effects, cut-ins, pooled
        // notes and every motion of the team included, goes there now.
        var roots = Scenes.AllRoots().ToList();
        var motions = roots.SelectMany(root => root.GetComponentsInChildren<PlayerCharacter>(includeInactive: true)).SelectMany(character => character.LoadedTextures);
        GraphicsDevice.PrepareForDrawing(roots, effectManager.LoadedSkillTextures.Concat(motions));

        // Nor for a glyph's: whatever text the song can show is drawn once, unseen, at every size and fraction of a pixel it takes.
        GraphicsDevice.PrepareText(
        [
            .. effectManager.TextsToPrepare(playerSkills.Select(skill => skill.SkillName), notesManager.BossLines),
            .. scoreGauge.TextsToPrepare(),
            .. EffectUIManager.TextsOf(rootTapWindows.Transform, []),
            .. roots.SelectMany(root => root.GetComponentsInChildren<EnemyCharacter>(includeInactive: true)).SelectMany(enemy => enemy.TextsToPrepare()),
        ]);

        // Nor for the first verdict's sums: the runtime compiles the lookups over the song's own kinds of note and verdict the first
        // time that they run, which was in the frame that answered the first tap. A verdict is counted here once, unseen and unkept.
        CountUnseenVerdict();

        // Frames of the song must not pay for what the loading left behind. The loading's large buffers leave the heap in holes,
        // and the collector hands emptied memory back only a little at a time, so this one also packs the heap and returns the
        // rest at once; it takes no longer than a plain full collection.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void CountUnseenVerdict()
    {
        var note = new NotesManager.NotesData { notesType = MusicScoreSO.NotesType.Normal, velocity = MusicScoreUtil.NotesParameterList.Keys.First() };
        foreach (var timing in new[] { NotesManager.TimingType.Perfect, NotesManager.TimingType.Miss })
        {
            // Without skills, whose checks may count what they see.
            _ = MusicScoreUtil.CalcScore(note, timing, Option.teamData, null, Option.battleStage, 1, null, RunningCharacterType.Left, false, null);
            _ = beatResults.GetValueOrDefault(timing);

            // Looked up by verdict as the effect that shows it is, in a table whose compiled code every table of pictures shares.
            _ = new Dictionary<NotesManager.TimingType, object>().GetValueOrDefault(timing);
        }
    }

    /// <summary>Starts what <paramref name="about"/> plays, and waits for its call that it is done, or for it to go without one.</summary>
    internal static IEnumerator WaitForCallback(Action<Action> start, EngineObject about)
    {
        var isDone = false;
        start(() => isDone = true);
        yield return new WaitWhile(() => !isDone, about);
    }

    private static void ShowLoading()
    {
        LoadingManager.SetSimpleLoading(true, false, true, true);
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_RHYTHMGAME"));
        LoadingManager.SetProgressMax(FirstProgressMax);
        LoadingManager.SetProgressCurrent(0);
        FadeManager.FadeOut(0);
    }

    // A slot is the entry's place in the team's list, empty entries counted.
    private static IEnumerable<(int slot, CardDataManager.CharaCardData card)> TeamCards() =>
        from entry in (Option.team.chara_id_list ?? []).Index()
        let card = entry.Item is { } member ? CardDataManager.GetCharaCardByCardID(member.id) : null
        where card is not null
        select (entry.Index, card);

    private static List<CharacterData> CreateMembers() =>
    [
        .. TeamCards().Where(entry => entry.slot < TeamSize).Select(entry => new CharacterData
        {
            runType = (RunningCharacterType)entry.slot,
            cardData = entry.card,
            isVip = entry.slot == (int)Option.vipCharacterTarget,
        }),
    ];

    private IEnumerator LoadEverything()
    {
        var members = CreateMembers();
        CreateSkills();
        List<Routine?> loadProcs =
        [
            StartRoutine(CreateStageBg(Option.stageType, rootStageBg, stage => backGround = stage)),
            StartRoutine(CreateFeverBg()),
            StartRoutine(LoadChartThenMovies(Option.stageType)),
            StartRoutine(InitializePlayer(members, Option.stageType, Option.team.hp)),
            StartRoutine(InitializeInteractionCutInAsync(members)),
            StartRoutine(effectManager.LoadSkillTexturesAsync(playerSkills)),
            StartRoutine(effectManager.LoadBossCutInTextureAsync(Option.battleStage)),
        ];
        playerSkills.ForEach(lifeGauge.SetSkillActivation);
        var voice = CueSoundManager.Voice;
        yield return new WaitWhile(voice.IsPlaying, about: voice);

        var speakers = members.Select(member => member.GetCharaID(true)).Where(id => id != 0).Distinct();
        loadProcs.AddRange(speakers.Select(id => StartRoutine(CharacterVoiceManager.LoadAsync(id))));
        LoadingManager.SetProgressMax(loadProcs.Count);
        foreach (var load in loadProcs)
        {
            yield return load;
            LoadingManager.AddProgressCount();
        }

        LoadingManager.SetProgress(1);
        yield return null;
    }

    private void CreateSkills()
    {
        playerSkills.Clear();
        foreach (var (slot, card) in TeamCards())
        {
            AddSkills(card.master_charaCard?.passive_skill?.Length, (skill, index) => skill.Initialize(card, index, slot == (int)Option.vipCharacterTarget));
        }

        foreach (var entry in Option.team.memory_id_list.Rows())
        {
            if (CardDataManager.GetMemoryCardByCardID(entry.id) is { } memory)
            {
                AddSkills(memory.master_memoryCard?.passive_skill?.Length, (skill, index) => skill.Initialize(memory, index));
            }
        }
    }

    private void AddSkills(int? count, Action<SkillParameter, int> initialize)
    {
        for (var index = 0; index < count; index++)
        {
            var skill = new SkillParameter();
            initialize(skill, index);
            skill.OnChangedActiveStatus = OnChangedSkillActiveFlag;
            playerSkills.Add(skill);
        }
    }

    private void ClearStage()
    {
        foreach (var character in playerCharacters.Values)
        {
            character.SceneObject.SetActive(false);
        }

        backGround?.SetEnableAnimations(false);
        pointTop.Parent?.Parent?.SceneObject.SetActive(false);
    }
}
