/*
 * Fills the record page: score, high score, rank gauge, combo and the count of each timing.
 * InitializeRecord sets the fixed parts and puts the counts at zero, then two routines, started by
 * the clip's events, count up through SetScore and SetTimingCounts. Each raises its own ended
 * flag, and the score phase is over only when both are up. The Immediate methods are the skip
 * path: they write the final values and raise the same flags.
 */
using MIRLAK.Tutorial;
using static RhythmGame.MusicScoreUtil;
using static RhythmGame.NotesManager;

namespace RhythmGame.UI;

public sealed partial class ResultUI
{
    private const string ScoreTextColorForSuccessed = "#fe21ed";
    private const string ScoreTextColorForFailed = "#4d76ff";
    private const string HighScoreTextColor = "#ffffff";
    private const string TimingCountTextColor = "#5b569a";
    private const int ScoreCountDigitMax = 9;
    private const int TimingCountDigitMax = 5;
    /// <summary>
    /// The timers of both counts are passed on as the rate, which holds only while this is 1;
    /// another length would need the timer divided by it.
    /// </summary>
    private const float CountUpSeconds = 1;

    [Bound] private SceneObject[] prefabRankUIList = [];
    [Bound] private Slider[] rankSliders = [];
    [Bound] private SceneObject rootEffectResultRankS = null!;
    [Bound] private SceneObject rootEffectResultRankAtoC = null!;
    [Bound] private SceneObject animationRankS = null!;
    [Bound] private SceneObject rootNewRecord = null!;
    [Bound] private SceneObject rootComboFinishMark = null!;
    [Bound] private SceneObject rootToastPlusA = null!;
    [Bound] private Label textHighScore = null!;
    [Bound] private Label textResultScore = null!;
    [Bound] private Label textComboCount = null!;
    [Bound] private Label textCountPlusA = null!;
    [Bound] private Label textTotalCountPerfect = null!;
    [Bound] private Label textTotalCountGreat = null!;
    [Bound] private Label textTotalCountGood = null!;
    [Bound] private Label textTotalCountMiss = null!;

    /// <summary>
    /// Holds one border per rank slider, so there can be at most five sliders.
    /// </summary>
    private readonly int[] rankBorderScores = new int[5];
    private bool isEndedScoreGauge;
    private bool isEndedTimingCount;

    private void InitializeRecord()
    {
        var param = resultParam;
        rootEffectResultRankS.SetActive(param.rank == ResultRank.RankS);
        rootEffectResultRankAtoC.SetActive(param.rank == ResultRank.RankS);
        // A rank without an entry in the list shows no rank picture.
        prefabRankUIList.ElementAtOrDefault((int)param.rank)?.SetActive(true);
        // The record as it stands after this battle: a score that beats it is the high score now, as a first clear's score is.
        textHighScore.Text = CreateNumberText(Math.Max(param.highScore, param.score), ScoreCountDigitMax, HighScoreTextColor, true);
        InitializeRankGauge();
        // Equalling the old high score is not a new record.
        rootNewRecord.SetActive(param.highScore < param.score);
        textComboCount.Text = $"{param.comboCount}";
        rootComboFinishMark.SetActive(param.isFullCombo);
        if (param.IsPlayToastGetStar)
        {
            // Shows the star count from before the battle; the clip's toast event later calls this
            // again with one more.
            PlayGetStarToast(param.prevAllStarCount);
        }

        // Must follow InitializeRankGauge, as SetScore draws on the sliders and borders prepared
        // there.
        SetScore(0);
        SetTimingCounts(0);
    }

    private void InitializeRankGauge()
    {
        Array.Clear(rankBorderScores);

        // The prologue's second battle cannot be lost.
        var cannotFail = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.Quest1_4);
        for (var i = 0; i < rankSliders.Length; i++)
        {
            // Slider 0 takes the border of the rank with value 1, and so on upwards. A first
            // border of 0 means that any score reaches it.
            rankBorderScores[i] = (i == 0 && cannotFail) || resultParam.stage is null ? 0 : resultParam.GetBorderScore((ResultRank)(i + 1));
        }

        RankBar.Prepare(rankSliders, rankBorderScores);
    }

    private void PlayGetStarToast(int count)
    {
        rootToastPlusA.SetActive(true);
        textCountPlusA.Text = $"{count}";
    }

    private IEnumerator ScoreGaugeAsync()
    {
        var timer = 0f;
        do
        {
            timer += Time.Delta;
            // The last pass has a timer of at least 1, which the clamp turns into exactly 1, so
            // the count ends on the full score.
            SetScore(Math.Clamp(timer, 0, CountUpSeconds));
            yield return null;
        }
        while (timer < CountUpSeconds);

        isEndedScoreGauge = true;
    }

    private void SetScoreImmediate()
    {
        // Skip stops the counting routines before it calls this, so none can write a lower number
        // afterwards.
        SetScore(1);
        isEndedScoreGauge = true;
    }

    private void SetScore(float rate)
    {
        // Multiplied as double because a float cannot hold every score of nine digits: 123456789
        // would become 123456792.
        var shown = (int)((double)rate * resultParam.score);
        // The colour follows the final rank from the first frame on, not the score counted so far.
        var color = resultParam.IsClearedGame ? ScoreTextColorForSuccessed : ScoreTextColorForFailed;
        textResultScore.Text = CreateNumberText(shown, ScoreCountDigitMax, color, true);
        RankBar.Show(rankSliders, rankBorderScores, shown);

        // Lit once the score reaches the top border, and never put out by the count.
        if (rankSliders.Length > 0 && shown >= rankSliders[^1].MaxValue)
        {
            animationRankS.SetActive(true);
        }
    }

    private IEnumerator TimingCountAsync()
    {
        var timer = 0f;
        do
        {
            timer += Time.Delta;
            SetTimingCounts(timer);
            yield return null;
        }
        while (timer < CountUpSeconds);

        isEndedTimingCount = true;
    }

    private void SetTimingCountsImmediate()
    {
        SetTimingCounts(1);
        isEndedTimingCount = true;
    }

    private void SetTimingCounts(float rate)
    {
        SetTimingCount(TimingType.Perfect, rate);
        SetTimingCount(TimingType.Great, rate);
        SetTimingCount(TimingType.Nice, rate);
        SetTimingCount(TimingType.Miss, rate);
    }

    private void SetTimingCount(TimingType type, float rate)
    {
        // A timing that never occurred may be missing from the dictionary and counts as 0.
        var count = resultParam.timingCounts.GetValueOrDefault(type);
        if (count > 0)
        {
            // Rounds down while counting, so 7 at a rate of 0.5 shows 3, and the full count
            // appears only at 1. The clamp is needed here because the routine passes its raw
            // timer.
            count = (int)(Math.Clamp(rate, 0, 1) * count);
        }

        var label = type switch
        {
            TimingType.Perfect => textTotalCountPerfect,
            TimingType.Great => textTotalCountGreat,
            TimingType.Nice => textTotalCountGood,
            TimingType.Miss => textTotalCountMiss,
            _ => null,
        };

        label?.Text = CreateNumberText(count, TimingCountDigitMax, TimingCountTextColor, true);
    }
}
