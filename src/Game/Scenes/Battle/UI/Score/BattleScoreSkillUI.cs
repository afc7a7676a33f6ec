/*
 * Runs the score panel of a skill chain from its first skill to the payout. SetScore takes each
 * skill, sets the gauges and plays the acting side's handle clip, which calls GaugeChangeCheck to
 * move and, if needed, turn the arrow. ScoreChange counts the label from scoreNow to scoreNew.
 * ReflectScore then settles the final net score, applies the bonus, splits the result and passes
 * it to both score controllers, after which the next SetScore opens a new chain. Net scores are
 * signed from the starting side's view: positive means that the side in isPlayer is ahead.
 */
using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

/// <summary>
/// The panel of a skill chain: an arrow gauge between the two sides that swings to the one ahead, the net score counting in that
/// side's colour, and the chain count with its bonus. At the end it shares the net score out to both sides.
/// </summary>
public partial class BattleScoreSkillUI : UIBase
{
    public const string ArrowGaugeCounter = "Arrow_Gauge_Counter";
    public const string PlayerColorFormat = "<color=#2BD4A4>{0}</color>";
    public const string EnemyColorFormat = "<color=#E271FD>{0}</color>";

    [Bound] private Label? scoreTotalLbl;
    [Bound] private Label? scorePlayerLbl;
    [Bound] private Label? scoreEnemyLbl;
    [Bound] private BattleScoreSkillUIAnimation? anim;
    [Bound] private BattleScoreChainUIAnimation? ChainAnim;
    [Bound] private ClipPlayer? ArrowAnim;
    [Bound] private Slider? arrowGaugePlayer;
    [Bound] private Slider? arrowGaugeEnemy;
    [Bound] private SceneObject? handlePlayerObj;
    [Bound] private SceneObject? handleEnemyObj;
    [Bound] private BattleActiveSkillArrowHandleAnimation? HandlePlayerAnim;
    [Bound] private BattleActiveSkillArrowHandleAnimation? HandleEnemyAnim;
    [Bound] private SceneObject? drowObj;
    [Bound] private SceneObject? scorePlayerObj;
    [Bound] private SceneObject? scoreEnemyObj;
    [Bound] private SceneObject? effectChangePlayerObj;
    [Bound] private SceneObject? effectChangeEnemyObj;
    [Bound] private SceneObject? playerLightPlusObj;
    [Bound] private SceneObject? playerLightMinusObj;
    [Bound] private SceneObject? enemyLightPlusObj;
    [Bound] private SceneObject? enemyLightMinusObj;

    /// <summary>
    /// The number of steps a count is divided into, one step a frame; see CountUp.
    /// </summary>
    public int changeRate = 10;
    public float changeGaugeTime = 0.01f;
    public float changeGaugeSpeed = 3.3f;

    /// <summary>
    /// The arrow's place after the starting side's skill, indexed by chain - 1, so the chain number
    /// must be 1 to 3 there.
    /// </summary>
    private readonly float[] gaugeValue = [0.6f, 0.8f, 1.0f];
    private bool isScoreChange;
    /// <summary>
    /// The side that started the chain, set by its first skill only. The sign of the net score has
    /// no meaning without it.
    /// </summary>
    private bool isPlayer;
    private bool isFirst = true;
    /// <summary>
    /// Read together with the routine below: the flag reports a split that played out, the routine
    /// one that stopped early or never started.
    /// </summary>
    private bool isReflectEnd;
    private Routine? reflecting;
    private int scoreNow;
    private int scoreNew;
    private int scoreGauge;
    private float bonusNum;
    private int chainNum;
    /// <summary>
    /// The side of the latest skill, whose gauge ArrowMove moves; it differs from isPlayer during a
    /// counter.
    /// </summary>
    private bool isGaugeChangePlayer;
    /// <summary>
    /// The net score after the starting side's latest skill. With gaugeMax, the arrow's place at
    /// that score, it is the scale by which CounterGaugeValue measures a counter.
    /// </summary>
    private int scoreMax;
    private float gaugeMax;
    private float NextGaugeValue;

    /// <summary>Takes a score into a new heart: (score, pattern) answers whether it did.</summary>
    public Func<int, int, bool>? heartFunc { get; set; }

    public bool IsScoreChange => isScoreChange;

    public int ChainNum => chainNum;

    public void SetFunc(Func<int, int, bool>? func) => heartFunc = func;

    /// <summary>The split has ended: played out, or stopped, or never started on a hidden panel.</summary>
    public bool ReflectScoreEnd() => isReflectEnd || reflecting is not { IsDone: false };

    /// <summary>One skill of the chain, in the order the cut-ins play; <paramref name="NewScore"/> is the chain's running net score.</summary>
    public void SetScore(int gaugeScore, int NewScore, bool IsPlayer, int chain, float bonus)
    {
        SetActive(IsPlayer ? handlePlayerObj : handleEnemyObj, true);
        (scoreNow, scoreNew, scoreGauge, bonusNum, chainNum) = (scoreNew, NewScore, gaugeScore, bonus, chain);
        ChainAnim?.ChainIn(chain, bonus);
        isGaugeChangePlayer = IsPlayer;
        // The first skill fixes the starting side and puts scoreNow back to 0, because the
        // assignment above has just filled it with the previous chain's final score.
        if (isFirst)
        {
            if (scoreTotalLbl is not null && !scoreTotalLbl.SceneObject.ActiveSelf)
            {
                SetActive(scoreTotalLbl, true);
                SetActive(drowObj, false);
            }

            (isPlayer, isFirst, scoreNow) = (IsPlayer, false, 0);
            SetText(scoreTotalLbl, string.Format(ColorFormat(IsPlayer), string.Empty));
            if (anim is not null)
            {
                anim.SkillInAnim();
                anim.isPlayerDirection = IsPlayer;
                anim.ArrowChange();
            }

            NextGaugeValue = gaugeMax = gaugeValue[chain - 1];
            scoreMax = NewScore;
            SetSliderValue(arrowGaugePlayer, 0);
            SetSliderValue(arrowGaugeEnemy, 0);
            BringToFront(Gauge(IsPlayer)?.SceneObject, Gauge(!IsPlayer)?.SceneObject);
            if (handlePlayerObj is not null && handleEnemyObj is not null)
            {
                BringToFront(Handle(IsPlayer), Handle(!IsPlayer));
            }

            SetActive(Gauge(IsPlayer), true);
            SetActive(Gauge(!IsPlayer), false);
        }
        else if (IsPlayer != isPlayer)
        {
            BringToFront(Handle(IsPlayer), Handle(!IsPlayer));
            anim?.SkillCounterAnim();
            // With scoreMax 1000 and gaugeMax 0.8, a score of 400 gives 0.5 - 0.4 * 0.3 = 0.38 on
            // the countering side's gauge. A score of -1000 gives 0.8, the mirror of the starter's
            // lead.
            NextGaugeValue = CounterGaugeValue(scoreGauge);
            SetActive(Gauge(IsPlayer), true);
            HandleAnim(IsPlayer)?.Anim(GaugeChangeCheck);
            if (ArrowAnim is not null)
            {
                ArrowAnim.Enabled = true;
                ArrowAnim.Play(ArrowGaugeCounter);
            }

            // The handle's clip was started above, so the shared call at the end must not start it
            // again.
            return;
        }
        else
        {
            anim?.SkillInAnim();
            scoreMax = NewScore;
            // The starting side again: its new net score and place become the scale for any later
            // counter.
            NextGaugeValue = gaugeMax = gaugeValue[chain - 1];
        }

        HandleAnim(IsPlayer)?.Anim(GaugeChangeCheck);
    }

    /// <summary>Where the arrow of a counter goes: half-way less the counter's share of the starting side's lead.</summary>
    public float CounterGaugeValue(int score) => scoreMax == 0 ? 0.5f : 0.5f - ((float)score / scoreMax * (gaugeMax - 0.5f));

    /// <summary>When a handle's clip has ended: move the arrow, and turn it when the net score changes sign.</summary>
    public void GaugeChangeCheck()
    {
        StartRoutine(ArrowMove());
        // True turns the arrow to the starting side, false to the other. From -300 to 200 is true
        // and from 200 to -300 false, while 500 to 800 or -300 to 0 gives null and leaves the
        // arrow as it stands.
        bool? toStarter = (scoreNow, scoreNew) switch
        {
            ( < 0, >= 1) => true,
            ( >= 0, < 0) => false,
            (0, > 0) => true,
            _ => null,
        };
        if (toStarter is not { } starter)
        {
            return;
        }

        var towardsPlayer = starter ? isPlayer : !isPlayer;
        if (anim is not null)
        {
            anim.isPlayerDirection = towardsPlayer;
            anim.ArrowChangeAnim();
        }

        SetActive(towardsPlayer ? effectChangePlayerObj : effectChangeEnemyObj, true);
    }

    /// <summary>
    /// Equal scores go to CountUp, whose loop then does nothing, but EndCount still runs and shows
    /// a draw at 0.
    /// </summary>
    public void ScoreChange() => StartRoutine(scoreNew < scoreNow ? CountDown(scoreNow, scoreNew) : CountUp(scoreNow, scoreNew));

    /// <summary>Shows or hides the chain's count; a chain of one skill has none to show, even after a movie's cut-in.</summary>
    public void SetScoreChainVisible(bool active) => SetActive(ChainAnim, active && chainNum >= 2);

    public void ScoreChangeBonus()
    {
        // The cast drops the fraction towards zero: 1.25 times 1001 is 1251, and times -1001 is
        // -1251. The routine is given the old score before scoreNew takes the new one, which the
        // split reads later.
        var target = (int)(bonusNum * scoreNew);
        StartRoutine(scoreNew < 0 ? CountDown(scoreNew, target) : CountUp(scoreNew, target));
        scoreNew = target;
    }

    /// <summary>Shares the chain's final net score out: <paramref name="ratio"/> is the winner's share in percent.</summary>
    public void ReflectScore(int ratio, int newScore, int skillUseNum) => reflecting = StartRoutine(ReflectScoreProc(ratio, newScore, skillUseNum));

    private static string ColorFormat(bool towardsPlayer) => towardsPlayer ? PlayerColorFormat : EnemyColorFormat;

    // Puts one object before the other by swapping their places, or those of the branches that hold them under one parent, as each
    // handle rides inside its own gauge.
    private static void BringToFront(SceneObject? front, SceneObject? other)
    {
        if (front is null || other is null)
        {
            return;
        }

        var (near, far) = (front.Transform, other.Transform);
        // Climbs from the front object until its parent also holds the other one, then brings the
        // other up to that same parent, so that the two branches compared are siblings.
        while (near.Parent is { } parent && !far.IsChildOf(parent))
        {
            near = parent;
        }

        while (far.Parent is { } parent && parent != near.Parent)
        {
            far = parent;
        }

        if (near.Parent != far.Parent || near == far || near.GetSiblingIndex() > far.GetSiblingIndex())
        {
            return;
        }

        // Both places are read before either object moves, since the first move can shift the
        // other's index.
        var (a, b) = (near.GetSiblingIndex(), far.GetSiblingIndex());
        near.SetSiblingIndex(b);
        far.SetSiblingIndex(a);
    }

    private Slider? Gauge(bool player) => player ? arrowGaugePlayer : arrowGaugeEnemy;

    private SceneObject? Handle(bool player) => player ? handlePlayerObj : handleEnemyObj;

    private BattleActiveSkillArrowHandleAnimation? HandleAnim(bool player) => player ? HandlePlayerAnim : HandleEnemyAnim;

    /// <summary>
    /// Without an animation to hold the arrow's direction, the colour is that of the starting side.
    /// </summary>
    private string DirectionFormat() => ColorFormat(anim?.isPlayerDirection ?? isPlayer);

    private IEnumerator ArrowMove()
    {
        var gauge = Gauge(isGaugeChangePlayer);
        // Only a counter has a partner: the starting side's gauge, which has to give way as the
        // other one grows.
        var partner = isGaugeChangePlayer != isPlayer ? Gauge(!isGaugeChangePlayer) : null;
        if (gauge is null)
        {
            yield break;
        }

        // Copied, because the next skill may set NextGaugeValue while this routine still runs.
        var target = NextGaugeValue;
        // Fast enough to cover the way in changeGaugeTime, and no slower than changeGaugeSpeed. At
        // the default 0.01 seconds, a single frame of 1/60 second already completes the move.
        var speed = Math.Max((target - gauge.Value) / changeGaugeTime, changeGaugeSpeed);
        var elapsed = 0f;
        while (elapsed < changeGaugeTime)
        {
            elapsed += Time.Delta;
            gauge.Value = elapsed >= changeGaugeTime ? target : Math.Min(gauge.Value + (speed * Time.Delta), target);
            if (partner is not null)
            {
                // The partner only shrinks here, so the two gauges together don't exceed 1: at
                // 0.38 on one, the other is held to 0.62.
                partner.Value = Math.Min(partner.Value, 1 - gauge.Value);
            }

            yield return null;
        }

        gauge.Value = target;
        if (partner is not null)
        {
            partner.Value = 1 - target;
        }
    }

    /// <summary>
    /// Undoes the draw display that EndCount leaves at 0, so that a new count can be seen.
    /// </summary>
    private void ShowCounting()
    {
        if (scoreTotalLbl is not null && !scoreTotalLbl.SceneObject.ActiveSelf)
        {
            SetActive(scoreTotalLbl, true);
            SetScoreChainVisible(true);
            SetActive(drowObj, false);
        }
    }

    private IEnumerator CountUp(int value, int target)
    {
        ShowCounting();
        isScoreChange = true;
        var wasNegative = value < 0;
        var format = DirectionFormat();
        // From 0 to 250 at a rate of 10 is 25 a frame. From 0 to 7 the division gives 0, so the
        // floor of 1 keeps the loop moving, and Min stops the last step at the target.
        var step = Math.Max((target - value) / changeRate, 1);
        while (value < target)
        {
            value = Math.Min(value + step, target);
            // On leaving the negative range the lead changes sides: the colour is read again from
            // the arrow's direction and the sound plays once.
            if (wasNegative && value >= 0)
            {
                (wasNegative, format) = (false, DirectionFormat());
                BattleSoundSystem.PlaySE(SE.battle016, false);
            }

            // The sign is left out, as the colour tells whose score it is.
            SetText(scoreTotalLbl, string.Format(format, Math.Abs(value)));
            yield return null;
        }

        EndCount(target);
    }

    /// <summary>
    /// The mirror of CountUp. Zero counts as the starting side's range here, so a count from 0
    /// downwards also changes colour and sounds at its first step.
    /// </summary>
    private IEnumerator CountDown(int value, int target)
    {
        ShowCounting();
        isScoreChange = true;
        var wasPositive = value >= 0;
        var format = DirectionFormat();
        var step = Math.Max((value - target) / changeRate, 1);
        while (value > target)
        {
            value = Math.Max(value - step, target);
            if (wasPositive && value < 0)
            {
                (wasPositive, format) = (false, DirectionFormat());
                BattleSoundSystem.PlaySE(SE.battle016, false);
            }

            SetText(scoreTotalLbl, string.Format(format, Math.Abs(value)));
            yield return null;
        }

        EndCount(target);
    }

    private void EndCount(int target)
    {
        // Lets go of the waits on IsPanelBusy in the split.
        isScoreChange = false;
        if (target == 0)
        {
            SetActive(handlePlayerObj, false);
            SetActive(handleEnemyObj, false);
            SetActive(scoreTotalLbl, false);
            SetActive(ChainAnim, false);
            SetActive(drowObj, true);
        }
    }

    private bool IsPanelBusy() => anim?.IsPlaying() == true || isScoreChange;

    private IEnumerator ReflectScoreProc(int ratio, int newScore, int skillUseNum)
    {
        isReflectEnd = false;
        ActiveSkillController.instance.isNotBuffIcon = false;
        // The final net score can differ from the last skill's; the label then counts to it, and
        // the bonus waits until that has ended.
        if (newScore != scoreNew)
        {
            (scoreNow, scoreNew) = (scoreNew, newScore);
            NextGaugeValue = CounterGaugeValue(newScore);
            ScoreChange();
            while (IsPanelBusy())
            {
                yield return null;
            }
        }

        // Kept from before the bonus, to tell below how much of the player's gain the bonus
        // brought.
        var baseScore = Math.Abs(scoreNew);
        if (bonusNum > 1 && scoreNew != 0)
        {
            // Raised before the count exists: the count starts only at the out clip's event, and
            // the wait below must not slip through in between.
            isScoreChange = true;

            // A hidden chain count plays no clip, so nothing would start the bonus count: it starts at once.
            if (ChainAnim is { SceneObject.ActiveInHierarchy: true } chain)
            {
                chain.ChainOut(ScoreChangeBonus);
            }
            else
            {
                ScoreChangeBonus();
            }
        }

        while (IsPanelBusy())
        {
            yield return null;
        }

        // The starter wins at 0 or above, the other side below 0: a chain the enemy started that
        // ends at -300 is the player's.
        var playerWins = isPlayer != (scoreNew < 0);
        var (player, enemy) = Share(ratio, Math.Abs(scoreNew), playerWins);
        if (playerWins && !ScoreController.player.IsMaxAddScore(baseScore))
        {
            // With a ratio of 60, a base of 1000 and a bonus of 1.25, the player's 750 holds 150
            // more than the 600 due without it. Those 150 go to the hearts if heartFunc takes
            // them, and otherwise stay in the gain paid below.
            var extra = player - (ratio * baseScore / 100);
            if (heartFunc?.Invoke(extra, HeartPattern(skillUseNum)) == true)
            {
                player -= extra;
            }
        }

        // Asked for the losing side, whose share alone is lessened: a protection of 50 turns -500
        // into -250, and the winner's gain is unchanged.
        var protection = PassiveSkillController.instance.GetSkillInfluence(9, !playerWins, -1, -1, false);
        if (playerWins)
        {
            enemy = Protect(enemy, protection);
        }
        else
        {
            player = Protect(player, protection);
        }

        SetProtection(!playerWins, true);
        BattleSoundSystem.PlaySE(protection != 0 ? SE.battle018 : SE.battle017, false);
        ShowShare(scorePlayerLbl, scorePlayerObj, playerLightPlusObj, playerLightMinusObj, player);
        anim?.SetPlayerScoreLblAnim(player >= 0);
        ShowShare(scoreEnemyLbl, scoreEnemyObj, enemyLightPlusObj, enemyLightMinusObj, enemy);
        anim?.SetEnemyScoreLblAnim(enemy >= 0);
        anim?.SkillOutAnim();
        while (anim?.IsPlaying() == true)
        {
            yield return null;
        }

        // Paid only after the out clip, while the loser's protection flag is still up; both flags
        // are lowered afterwards.
        ScoreController.player.ScoreVariation(player);
        ScoreController.enemy.ScoreVariation(enemy);
        isReflectEnd = true;
        SetProtection(true, false);
        SetProtection(false, false);
        // Makes the next SetScore open a new chain with its own starting side.
        isFirst = true;
    }

    /// <summary>The winner's gain and the loser's loss of a chain's net score <paramref name="net"/> (its absolute value).</summary>
    public static (int Player, int Enemy) Share(int ratio, int net, bool playerWins)
    {
        // A ratio of 60 on 1000 gives 600 and -400 if the player wins, -400 and 600 if the enemy
        // does. The second part comes from the first, so gain and loss add up to the net score
        // even when the division drops a remainder.
        if (playerWins)
        {
            var gain = ratio * net / 100;
            return (gain, gain - net);
        }

        var loss = -((100 - ratio) * net / 100);
        return (loss, net + loss);
    }

    /// <summary>The heart's pattern for the number of skills the player used in the chain.</summary>
    public static int HeartPattern(int skillUseNum) => skillUseNum == 3 ? 5 : skillUseNum + 1;

    /// <summary>A loser's share, lessened by its protection in percent.</summary>
    public static int Protect(int share, float protection) => (int)((100 - protection) / 100 * share);

    /// <summary>
    /// A share of 0 hides its holder and both lights; otherwise exactly one light shows, by the
    /// sign.
    /// </summary>
    private static void ShowShare(Label? label, SceneObject? holder, SceneObject? plus, SceneObject? minus, int value)
    {
        SetText(label, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetActive(holder, value != 0);
        SetActive(plus, value > 0);
        SetActive(minus, value < 0);
    }

    private static void SetProtection(bool isPlayer, bool inUse)
    {
        (isPlayer ? ScoreController.player : ScoreController.enemy).isUseProtection = inUse;
    }
}
