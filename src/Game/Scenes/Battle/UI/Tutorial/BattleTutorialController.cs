using MIRLAK.Localize;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneBattle.UI;

/// <summary>
/// The guided first battle: the rules before the first turn, the first full skill gauge (the battle waits for that skill), and a
/// closing word after it. Each step runs at most once.
/// </summary>
public class BattleTutorialController : BehaviourBase
{
    public const string SceneRootName = "SceneBattle";
    private const string Key = "TUTORIAL_MESSAGE_23_17_{0}";
    private const int TakeBack = 100000;
    private const string WinLineKey = "BATTLE_GUIDE_WIN_LINE";
    private const string GaugesFilledKey = "BATTLE_GUIDE_GAUGES_FILLED";

    private static BattleTutorialController? current;

    private RectTransform? scoreGaugeRect;
    private RectTransform? scoreGaugeRect_enemy;
    private RectTransform? scoreGaugeArrowRect;
    private RectTransform? scoreGaugeLineRect;
    private RectTransform? scoreGaugeLineTweenRect;
    private RectTransform? scoreGaugeTweenRect;
    private RectTransform? timerRect;
    private RectTransform? charaRect;
    private BattleTimer? timer;
    private Action? StopChara;
    private Action? resumeChara;
    private bool isEndFirstStep;
    private bool isEndSkillGaugeStep;
    private bool isEndSkillEndStep;

    /// <summary>The controller of the battle scene, made under its root on first use.</summary>
    public static BattleTutorialController instance
    {
        get
        {
            if (current == null)
            {
                var holder = new SceneObject(typeof(BattleTutorialController).FullName!);
                if (SceneObject.Find(SceneRootName) is { } root)
                {
                    holder.Transform.SetParent(root.Transform, false);
                }

                current = holder.AddComponent<BattleTutorialController>();
                current.Init();
            }

            return current;
        }
    }

    public bool IsTutorial { get; set; }

    public bool isPlaySkillEndStep { get; set; }

    public bool isWaitTap { get; set; }

    public int skillCharaNo { get; private set; } = -1;

    public bool IsStepBegun => isEndFirstStep;

    public bool IsSkillGaugeStepBegun => isEndSkillGaugeStep;

    private static string Text(int n) => LocalizeManager.Get(string.Format(Key, n));

    public void Init() => (IsTutorial, isPlaySkillEndStep) = (false, false);

    /// <summary>Before the skill-gauge step only the character whose gauge filled first may use its skill.</summary>
    public bool IsCanSkill(int charaNo) => !IsTutorial || isEndSkillGaugeStep || charaNo == skillCharaNo;

    public void SetTimer(BattleTimer battleTimer) => timer = battleTimer;

    public void SetTimerRect(RectTransform? rect) => timerRect = rect;

    public void SetScoreGaugeRect(
        RectTransform? rect, RectTransform? arrowRect, RectTransform? lineRect, RectTransform? lineTweenRect, RectTransform? tweenRect, RectTransform? rect_enemy) =>
        (scoreGaugeRect, scoreGaugeArrowRect, scoreGaugeLineRect, scoreGaugeLineTweenRect, scoreGaugeTweenRect, scoreGaugeRect_enemy) =
        (rect, arrowRect, lineRect, lineTweenRect, tweenRect, rect_enemy);

    public void SetCharaRect(RectTransform? rect, int charaNo) => (charaRect, skillCharaNo) = (rect, charaNo);

    public void SetCharaAnimAction(Action? animStop, Action? animResume) => (StopChara, resumeChara) = (animStop, animResume);

    public void SkillGaugeStep()
    {
        if (IsTutorial && !isEndSkillGaugeStep)
        {
            isEndSkillGaugeStep = true;
            StartRoutine(SkillGaugeStepProc());
        }
    }

    public IEnumerator StartStepProc()
    {
        if (!IsTutorial || isEndFirstStep)
        {
            yield break;
        }

        isEndFirstStep = true;
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        yield return null;
        message?.Transform.SetParent(filter?.Transform, true);
        yield return SayAll(message, 0, 2);

        // The words that name the two gauges show them.
        filter?.SetShown(scoreGaugeRect, scoreGaugeRect_enemy);
        yield return SayAll(message, 3, 3);
        filter?.RemoveUnmask();
        yield return Close(message);

        // What the hand and the light show is said while they show, and the tap that goes on is the words' own.
        var arrow = Aim(filter, scoreGaugeLineRect);
        SetActive(scoreGaugeLineTweenRect, true);
        filter?.SetUnmask(scoreGaugeLineRect);
        yield return SayWhileShown(message, WinLineKey);

        SetActive(scoreGaugeLineTweenRect, false);
        filter?.RemoveUnmask();
        DestroyArrow(arrow);
        yield return SayAll(message, 4, 4);
        yield return Close(message);

        var stage = BattleSystem.stageData.stage;
        var shown = (stage?.value_lv1 ?? 0) + (stage?.value_lv2 ?? 0);
        ScoreController.player.ScoreVariation(shown);
        ScoreController.enemy.ScoreVariation(shown * 2 / 3);
        SetActive(scoreGaugeTweenRect, true);
        filter?.SetUnmask(scoreGaugeRect, scoreGaugeRect_enemy);
        yield return SayWhileShown(message, GaugesFilledKey);
        yield return Close(message);

        SetActive(scoreGaugeTweenRect, false);
        ScoreController.player.ScoreVariation(-TakeBack);
        ScoreController.enemy.ScoreVariation(-TakeBack);

        // Nothing else moves the scores before the first turn: a stage worth more than one take-back loses the rest a take a frame.
        for (var taken = TakeBack; ScoreController.player.totalScore > 0 && taken < shown; taken += TakeBack)
        {
            yield return null;
            ScoreController.player.ScoreVariation(-TakeBack);
            ScoreController.enemy.ScoreVariation(-TakeBack);
        }

        arrow = Aim(filter, scoreGaugeArrowRect);
        filter?.SetUnmask(scoreGaugeRect);
        yield return SayAll(message, 5, 5);
        yield return Close(message);

        arrow?.SetDir(ArrowDir.TopRight);
        arrow?.SetTarget(timerRect);
        filter?.SetUnmask(timerRect);
        yield return SayAll(message, 6, 6);
        yield return Close(message);

        DestroyArrow(arrow);
        filter?.RemoveUnmask();
        yield return SayAll(message, 7, 14);
        yield return Close(message);
        TutorialManager.RemoveAll();
    }

    public IEnumerator SkillGaugeStepProc()
    {
        timer?.StopTimer();
        isWaitTap = true;
        StopChara?.Invoke();
        var filter = TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        if (message is not null)
        {
            message.Pos = Message.Position.Bottom;
        }

        yield return null;
        message?.Transform.SetParent(filter?.Transform, true);
        yield return SayAll(message, 15, 15);
        if (message is not null)
        {
            Destroy(message.SceneObject);
        }

        // The light takes in the performer over the gauge; the hand points at the gauge that says "Tap!", which plays the skill.
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetTarget(charaRect?.GetComponentInParent<BattleSkillGaugeUI>()?.RectTransform ?? charaRect);
        filter?.SetUnmask(charaRect);
        if (isWaitTap)
        {
            while (!BattleSystem.IsBattleFinish && !ActiveSkillController.instance.isUseSkill && isWaitTap)
            {
                yield return null;
            }
        }

        DestroyArrow(arrow);
        if (filter is not null)
        {
            Destroy(filter.SceneObject);
        }

        yield return null;
        if (ActiveSkillController.instance.isUseSkill)
        {
            yield break;
        }

        resumeChara?.Invoke();
        timer?.StartTimer();
    }

    public IEnumerator SkillEndStepProc()
    {
        if (!IsTutorial || isEndSkillEndStep)
        {
            yield break;
        }

        (isEndSkillEndStep, isPlaySkillEndStep) = (true, true);
        try
        {
            timer?.StopTimer();
            TutorialManager.CreateFilter();
            var message = TutorialManager.CreateMessage(null);
            if (message is not null)
            {
                yield return message.Open(Text(16), isSpecial: true);
                yield return message.WaitTap();
                yield return message.Close();
            }

            yield return SayAll(message, 17, 19);
            yield return Close(message);
            TutorialManager.RemoveAll();
            timer?.StartTimer();
        }
        finally
        {
            // The skill that waits on this step goes on however the step ends.
            isPlaySkillEndStep = false;
        }
    }

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }

        base.OnDestroy();
    }

    private static IEnumerator SayAll(Message? message, int first, int last)
    {
        for (var n = first; message is not null && n <= last; n++)
        {
            yield return message.Say(Text(n));
        }
    }

    private static IEnumerator Close(Message? message)
    {
        if (message is not null)
        {
            yield return message.Close();
        }
    }

    private static IEnumerator SayWhileShown(Message? message, string key)
    {
        if (message is not null)
        {
            yield return message.Say(LocalizeManager.Get(key));
        }
    }

    /// <summary>
    /// Points at a piece of the screen that the words explain. It takes no press, and a tap anywhere goes on, so the hand rests by it
    /// rather than ask for a press there.
    /// </summary>
    private static Arrow? Aim(Filter? filter, RectTransform? target)
    {
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.TopRight);
        arrow?.SetTarget(target);
        arrow?.SetAnimation(ArrowAnimationKey.Wait);
        return arrow;
    }

    private static void DestroyArrow(Arrow? arrow)
    {
        if (arrow is not null)
        {
            Destroy(arrow.SceneObject);
        }
    }
}
