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

    private static readonly TimingType[] CountedTimings = [TimingType.Perfect, TimingType.Great, TimingType.Nice, TimingType.Miss];

    [Bound] private SceneObject[] prefabRankUIList = [];
    [Bound] private Slider[] rankSliders = [];
    [Bound] private SceneObject rootEffectResultRankS = null!;
    [Bound] private SceneObject animationRankS = null!;
    [Bound] private SceneObject rootNewRecord = null!;
    [Bound] private SceneObject rootComboFinishMark = null!;
    [Bound] private SceneObject rootToastPlusA = null!;
    [Bound] private Label textHighScore = null!;
    [Bound] private Label textResultScore = null!;
    [Bound] private Label textComboCount = null!;
    [Bound] private Label textCountPlusA = null!;
    [Bound] private Label[] textTotalCounts = [];

    private int[] rankBorderScores = [];
    private bool isEndedScoreGauge;
    private bool isEndedTimingCount;

    private static IEnumerator CountUp(Action<float> show)
    {
        for (var timer = Time.Delta; timer < 1; timer += Time.Delta)
        {
            show(timer);
            yield return null;
        }

        show(1);
    }

    private void InitializeRecord()
    {
        var param = resultParam;
        rootEffectResultRankS.SetActive(param.rank == ResultRank.RankS);
        prefabRankUIList.ElementAtOrDefault((int)param.rank)?.SetActive(true);
        textHighScore.Text = CreateNumberText(param.highScore == 0 ? param.score : param.highScore, ScoreCountDigitMax, HighScoreTextColor, true);
        rootNewRecord.SetActive(param.highScore < param.score);
        textComboCount.Text = $"{param.comboCount}";
        rootComboFinishMark.SetActive(param.isFullCombo);
        rankBorderScores = RankBar.Borders(param.stage ?? new());
        RankBar.Prepare(rankSliders, rankBorderScores);
        PlayGetStarToast(param.prevAllStarCount);
        SetScore(0);
        SetTimingCounts(0);
    }

    private void PlayGetStarToast(int count)
    {
        rootToastPlusA.SetActive(resultParam.playToast);
        textCountPlusA.Text = $"{count}";
    }

    private void SetScore(float rate)
    {
        var shown = (int)((double)rate * resultParam.score);
        var color = resultParam.IsClearedGame ? ScoreTextColorForSuccessed : ScoreTextColorForFailed;
        textResultScore.Text = CreateNumberText(shown, ScoreCountDigitMax, color, true);
        RankBar.Show(rankSliders, rankBorderScores, shown);
        animationRankS.SetActive(shown >= rankSliders[^1].MaxValue);
        isEndedScoreGauge = rate >= 1;
    }

    private void SetTimingCounts(float rate)
    {
        foreach (var (label, timing) in textTotalCounts.Zip(CountedTimings))
        {
            var count = (int)(rate * resultParam.timingCounts.GetValueOrDefault(timing));
            label.Text = CreateNumberText(count, TimingCountDigitMax, TimingCountTextColor, true);
        }

        isEndedTimingCount = rate >= 1;
    }
}
