/*
 * Shows the effects that a battle asks for: judgements and numbers drawn from pools, and the
 * combo, barrage, skill and fever displays set directly. Initialize comes first, as it fills the
 * pools that the Create methods draw on and starts the cut-in routines. Skill gauges are found
 * either by place, for which Left to Right of RunningCharacterType serve as indexes, or by
 * character ID through GaugeOf. SetCurrentRunningCharacter also feeds the queue of character
 * entries. TextsToPrepare stands apart: it lists texts with their labels and sizes, partly from
 * hidden copies of the templates.
 */
using RhythmGame.UI;
using UI;
using static RhythmGame.Character.PlayerCharacter;
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>Owns a battle's effects and cut-ins.</summary>
public sealed partial class EffectUIManager : Behaviour
{
    private const int BorderComboLv2 = 30;
    private const int InitCraetedEffectCount = 5;
    private const string Digits = "0123456789";

    /// <summary>The share of its size from which a counter pops in.</summary>
    private const float PoppedIn = 0.88f;

    private readonly Dictionary<TimingType, EffectPool<TimingEffectUI>> dicTimingEffects = [];
    private readonly TimingEffectUI?[] shownJudgements = new TimingEffectUI?[3];
    private readonly Dictionary<TextEffectType, EffectPool<TextEffectUI>> dicTextEffects = [];

    [Bound] private RectTransform[] rootTimingEffects = [];
    [Bound] private RectTransform[] rootNumberEffects = [];
    [Bound] private TimingEffectUI prefabPerfect = null!;
    [Bound] private TimingEffectUI prefabGreat = null!;
    [Bound] private TimingEffectUI prefabNice = null!;
    [Bound] private TimingEffectUI prefabMiss = null!;
    [Bound] private TextEffectUI prefabDamage = null!;
    [Bound] private TextEffectUI prefabScore = null!;
    [Bound] private TextEffectUI prefabHP = null!;
    [Bound] private ScoreUpMarkUI prefabScoreUp = null!;
    [Bound] private CommonEffectUI prefabInvisibleEffect = null!;
    [Bound] private ComboCounterUI comboCounter = null!;
    [Bound] private DirTextUI dirTextStart = null!;
    [Bound] private DirTextUI[] dirTextFinishes = [];
    [Bound] private BarrageGaugeUI barrageGauge = null!;
    [Bound] private BarrageCountTextUI barrageCountText = null!;
    [Bound] private SkillGaugeUI[] skillGauges = [];
    [Bound] private FeverGaugeUI feverGauge = null!;

    private bool isInitialized;

    public enum TextEffectType
    {
        Damage = 0,
        Score = 1,
        HP = 2,
    }

    /// <summary>
    /// Left, Center and Right are places in skillGauges. None at -1 matches no slot, and All at 3
    /// has to be tested by name wherever a type picks the gauges.
    /// </summary>
    public enum RunningCharacterType
    {
        None = -1,
        Left = 0,
        Center = 1,
        Right = 2,
        All = 3,
    }

    public RunningCharacterType CurrentRunningCharacter { get; private set; } = RunningCharacterType.None;

    public void Initialize()
    {
        // Pools and cut-in routines are made once; the gauges and the running mark are reset at
        // every call.
        if (!isInitialized)
        {
            CreatePools();
            StartCutInRoutines();
            isInitialized = true;
        }

        Array.ForEach(skillGauges, gauge => gauge.Initialize());
        SetCurrentRunningCharacter(RunningCharacterType.None);
    }

    /// <summary>Shows a judgement in its lane's place, where it takes the place of the one before: words never pile up on one another.</summary>
    public void CreateTimingEffect(TimingType timing, NotesLaneType lane, bool isFinish, bool isMultiTap, bool skillAssist, bool allNotesScoreUp)
    {
        var place = rootTimingEffects[(int)lane];
        // Judgements are pooled, so the one remembered for lane 0 may by now be showing in lane 2;
        // without the test of its parent, a new one in lane 0 would hide it there. Hiding comes
        // before Take, so that the pool can count the object as free.
        if (shownJudgements[(int)lane] is { } before && before.SceneObject.ActiveSelf && before.Transform.Parent == place)
        {
            before.SceneObject.SetActive(false);
        }

        if (dicTimingEffects.GetValueOrDefault(timing)?.Take(place) is { } judgement)
        {
            judgement.Init(isFinish, isMultiTap, skillAssist, allNotesScoreUp);
            shownJudgements[(int)lane] = judgement;
        }
    }

    public void CreateTextEffect(TextEffectType type, NotesLaneType lane, int value) =>
        dicTextEffects[type].Take(rootNumberEffects[(int)lane]).Init(value, type);

    public void SetComboCounter(int count, bool skillAssist)
    {
        // Counts of 0 and 1 fade the counter out, 2 to 29 show at level 1, and 30 or more at level
        // 2.
        if (count > 1)
        {
            comboCounter.SetCount(count, count < BorderComboLv2 ? 1 : 2, skillAssist);
        }
        else
        {
            comboCounter.FadeOut();
        }
    }

    public void PlayScoreUpMarkEffect(NotesLaneType lane, bool isAllNotesUp) =>
        Instantiate(prefabScoreUp, rootTimingEffects[(int)lane]).Initialize(isAllNotesUp);

    public void PlayInvisibleEffect(RectTransform? parent)
    {
        if (parent != null)
        {
            Instantiate(prefabInvisibleEffect, parent).Play(null);
        }
    }

    /// <summary>
    /// Every text that the battle's effects show while the song plays, in the labels that show them, where they show them and at the
    /// sizes that their clips give them: the counters' digits, the verdicts and numbers that pop up, the skills' names and the boss's
    /// lines.
    /// </summary>
    public IEnumerable<TextToPrepare> TextsToPrepare(IEnumerable<string> skillNames, IEnumerable<string> bossLines)
    {
        // A counter pops in from 0.88 of its size, and its count grows to 1.22 with each step; banners pop in and settle. A verdict
        // starts at 1.35 of its size and rises where its lane stands across; a number rises from its lane, as wide as its digits.
        var (names, lines) = (skillNames.ToArray(), bossLines.ToArray());
        // These labels get each digit as a text of its own and are then left out of the combo
        // counter's general search, which would list them a second time.
        var counters = comboCounter.Counters.Append(barrageCountText.Counter).ToArray();
        // The spreads run the queries at once, so the copies are made and read within this call.
        // Labels taken from a copy last only for this frame, so the caller has to use them before
        // it ends. A damage number, for instance, is asked for with the text "-0123456789".
        return
        [
            .. counters.Select(counter => CountOf(counter, PoppedIn, 1.25f)),
            .. TextsOf(comboCounter, [], smallest: PoppedIn).Where(wanted => !counters.Contains(wanted.Label)),
            .. TextsOf(CopyToPrepare(skillCutInTextPrefab, rootSkillCutInText), names, moves: true),
            .. TextsOf(CopyToPrepare(prefabBossDialogue, rootBossDialogue), lines, smallest: 0.85f, largest: 1.05f, moves: true),
            .. TextsOf(bossCutIn, lines, smallest: 0.9f, largest: 1.05f),
            .. new[] { prefabPerfect, prefabGreat, prefabNice, prefabMiss }
                .SelectMany(verdict => TextsOf(CopyToPrepare(verdict, rootTimingEffects[0]), [], largest: 1.35f, rises: true)),
            .. new[] { (prefabDamage, "-"), (prefabScore, "+"), (prefabHP, "+") }
                .SelectMany(number => TextsOf(CopyToPrepare(number.Item1, rootNumberEffects[0]), [number.Item2 + Digits], moves: true)),
        ];
    }

    /// <summary>Every label under the holder that has a text, with its own text and the others.</summary>
    internal static IEnumerable<TextToPrepare> TextsOf(
        Component? holder, string[] texts, float smallest = 1, float largest = 1, bool moves = false, bool rises = false) =>
        from label in holder == null ? [] : holder.GetComponentsInChildren<Label>(includeInactive: true)
        let own = new[] { label.Text, label.GetComponent<LocalizeText>()?.Text ?? "" }.Where(text => text.Length > 0)
        let all = own.Concat(texts).Distinct().ToArray()
        where all.Length > 0
        select new TextToPrepare(label, all, smallest, largest, moves, rises);

    /// <summary>A label that counts, with each digit alone.</summary>
    private static TextToPrepare CountOf(Label counter, float smallest, float largest) =>
        new(counter, [.. Digits.Select(digit => $"{digit}")], smallest, largest);

    /// <summary>A hidden copy of a template where it is shown, which is gone after this frame, for what its labels show.</summary>
    private static Component CopyToPrepare(Component template, Transform parent)
    {
        var copy = Instantiate(template, parent);
        // TextsOf includes inactive children, which is why the copy's labels are still found.
        copy.SceneObject.SetActive(false);
        Destroy(copy.SceneObject);
        return copy;
    }

    public void PlayStartGameAnimation(Action onEnd) => dirTextStart.PlayAnimation(onEnd);

    /// <summary>
    /// A status without a banner plays nothing, and onEnd is then not called from here.
    /// </summary>
    public void PlayFinishGameAnimation(Main.GameEndStatus status, Action onEnd) => dirTextFinishes.ElementAtOrDefault((int)status)?.PlayAnimation(onEnd);

    public void DisableFinishGameTexts() => Array.ForEach(dirTextFinishes, banner => banner.SceneObject.SetActive(false));

    public void InitBarrageUI(int max)
    {
        barrageGauge.SceneObject.SetActive(true);
        barrageCountText.SceneObject.SetActive(true);
        barrageGauge.Init(max);
        barrageCountText.Init();
    }

    public void SetBarrageCount(int count)
    {
        barrageGauge.SetCount(count);
        barrageCountText.SetCount(count);
    }

    public void PauseBarrageUI() => barrageGauge.PauseGaugeAnimation();

    public void EndBarrageUI()
    {
        // The inactive gauge is also the sign by which UpdateGamePauseStatus knows not to restart
        // it.
        barrageGauge.SceneObject.SetActive(false);
        barrageCountText.End();
    }

    /// <summary>
    /// A runType outside the gauges' range, such as None, finds no gauge, and the member is passed
    /// over.
    /// </summary>
    public void SetCharacters(List<CharacterData> characters, RunningCharacterType vip) =>
        characters.ForEach(member => skillGauges.ElementAtOrDefault((int)member.runType)?.SetCharacter(member));

    public void SetCurrentRunningCharacter(RunningCharacterType type)
    {
        // Worked out before the new type is stored, as it depends on the old one. Going from Left
        // to All counts as boarding; going from None to All does not, so no entry is queued then.
        var isBoarding = type == RunningCharacterType.All && CurrentRunningCharacter != RunningCharacterType.None;
        CurrentRunningCharacter = type;
        for (var slot = 0; slot < skillGauges.Length; slot++)
        {
            // With None no slot matches, which turns off each mark.
            skillGauges[slot].SetEnableRunningMark(type == RunningCharacterType.All || slot == (int)type);
        }

        if (isBoarding)
        {
            // The gauges animate now, while the entry waits in its queue and plays only if the
            // setting let that routine start.
            RegistPlayCharaCutInAnimationInfo(type);
            Array.ForEach(skillGauges, gauge => gauge.PlayChangeCharacterAnimation());
        }
    }

    /// <summary>
    /// An ID that no gauge holds is ignored, here and in the two methods below.
    /// </summary>
    public void UpdateSkillGauge(int charaId, float value) => GaugeOf(charaId)?.SetSkillGaugeValue(value);

    public void SetActiveSkillIcon(int charaId, bool active) => GaugeOf(charaId)?.PlaySkillActivateAnimation(active);

    public void SetActiveSkillEffect(int charaId, bool active) => GaugeOf(charaId)?.SetSkillActiveEffect(active);

    public void SetFeverGauge(float value) => feverGauge.SetGaugeValue(value, true);

    public void PlayFeverGaugeAnimation() => feverGauge.FadeIn();

    public void StopFeverGaugeAnimation() => feverGauge.FadeOut();

    public void PlayGaugeUpAnimation(RectTransform start, Camera camera, Action onEnd) => feverGauge.PlayGaugeUpFx(start, camera, onEnd);

    public void UpdateGamePauseStatus(bool isPaused)
    {
        if (isPaused)
        {
            barrageGauge.PauseGaugeAnimation();
        }
        else if (barrageGauge.SceneObject.ActiveSelf)
        {
            // Resuming restarts the barrage gauge only while it is up; once EndBarrageUI has
            // hidden it, it must stay still.
            barrageGauge.PlayAnimation();
        }

        feverGauge.SetPauseFlg(isPaused);
        createBossdialogues.ForEach(bubble => bubble.SetPauseAnimation(isPaused));
    }

    /// <summary>
    /// Takes the first gauge with that ID, so a duplicate further on gets no update.
    /// </summary>
    private SkillGaugeUI? GaugeOf(int charaId)
    {
        foreach (var gauge in skillGauges)
        {
            if (gauge.CharaID == charaId)
            {
                return gauge;
            }
        }

        return null;
    }

    private void CreatePools()
    {
        (TimingType, TimingEffectUI)[] judgements =
            [(TimingType.Perfect, prefabPerfect), (TimingType.Great, prefabGreat), (TimingType.Nice, prefabNice), (TimingType.Miss, prefabMiss)];
        foreach (var (timing, template) in judgements)
        {
            // A judgement is free once its object is inactive, which is what CreateTimingEffect
            // relies on when it hides one. Lane 0 is just the root given at the start; Take names
            // the place where the effect is wanted.
            dicTimingEffects[timing] = new(template, rootTimingEffects[0], InitCraetedEffectCount, effect => !effect.SceneObject.ActiveSelf);
        }

        // Zip pairs by position: GetValues sorts by value, so the prefabs must stand in the order
        // Damage, Score, HP. It stops at the shorter side, so a new type without a prefab would
        // get no pool and CreateTextEffect would throw.
        foreach (var (type, template) in Enum.GetValues<TextEffectType>().Zip([prefabDamage, prefabScore, prefabHP]))
        {
            // These are free by their own isInitialized flag, not by being inactive as judgements
            // are.
            dicTextEffects[type] = new(template, rootNumberEffects[0], InitCraetedEffectCount, effect => !effect.isInitialized);
        }
    }
}
