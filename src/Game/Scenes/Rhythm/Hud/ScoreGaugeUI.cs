/*
 * Rolls the shown score toward a target, with rank gauges and letters that follow it, and moves
 * the progress of the song. SetScore with a stage builds the rank thresholds and places the boss
 * points; SetScore with a number moves only the target, and OnFrame closes the gap a little each
 * frame. Song time comes in through NowPlayTime and is compared with a length in milliseconds. A
 * rank changes when the rolling number gets there, not when the target does.
 */
using MIRLAK.Network.Response;
using static RhythmGame.MusicScoreUtil;

namespace RhythmGame.UI;

/// <summary>The score, its rank and the progress of the song.</summary>
public sealed class ScoreGaugeUI : Behaviour
{
    private const int cDIGIT_MAX = 10;
    private const string ScoreColor = "#FF22ED";
    private const float RollRate = 0.2f;

    [Bound] private Slider[] m_rankSlider = [];
    [Bound] private ClipPlayer m_rankSAnim = null!;
    [Bound] private ParticleSystem m_rankupEffect = null!;
    [Bound] private SceneObject[] m_rankImageList = [];
    [Bound] private Slider m_progressSlider = null!;
    [Bound] private Label[] m_scoreText = [];
    [Bound] private ScoreGaugePointUI[] m_gaugePointList = [];

    /// <summary>
    /// Four rank borders, then the perfect score as the top of the bar. Until a stage is set it is
    /// empty, and any score then has rank 0.
    /// </summary>
    private int[] m_rankThreshold = [];
    private long m_bgmNow;
    private long m_bgmLength;
    private int m_scoreTarget;
    private int m_score;

    public float NowPlayTime
    {
        // Seconds become whole milliseconds, rounded up: 1.2345 gives 1235.
        set => m_bgmNow = (long)MathF.Ceiling(value * 1000);
    }

    public void Init()
    {
        m_bgmNow = 0;
        Init(0);
        // This has to follow Init(0), whose SetRank fills a gauge that has a border of 0.
        Array.ForEach(m_rankSlider, segment => segment.Value = 0);
        m_rankSAnim.Stop();
        UpdateRankTexture(0);
    }

    public void Init(long length)
    {
        (m_progressSlider.Value, m_bgmLength, m_scoreTarget, m_score) = (0, length, 0, 0);
        SetScoreText();
        SetRank(0, 0);
    }

    public void SetScore(MusicScoreSO master, MasterBattleStage.List battleStage, long bgmLength)
    {
        m_bgmLength = bgmLength;
        // Scales the S border up to a full score: a border of 90,000 at a rate of 0.9 gives 90,000
        // / 90 * 100 = 100,000.
        var perfectScore = (int)(battleStage.value_lv5 / (ResultRankBorderRates[ResultRank.RankS] * 100) * 100);
        m_rankThreshold = [.. RankBar.Borders(battleStage), perfectScore];
        RankBar.Prepare(m_rankSlider, m_rankThreshold);
        // Equal scores give equal ranks, so no rank-up plays and the letter has to be set
        // separately.
        SetRank(m_score, m_score);
        UpdateRankTexture(GetRank(m_score));
        m_rankupEffect.Stop();

        const int Entry = (int)MusicScoreSO.NotesType.BossEntering;
        var entries = master.paramList.Where(row => row.topLaneNotesType == Entry || row.bottomLaneNotesType == Entry).ToList();
        foreach (var (i, point) in m_gaugePointList.Index())
        {
            point.SceneObject.SetActive(i < entries.Count);
            if (i < entries.Count)
            {
                // The lower limit of 1 keeps a length of 0 from dividing by zero.
                point.Initialize((float)entries[i].msec / Math.Max(1, bgmLength));
            }
        }
    }

    public void SetScore(int value) => m_scoreTarget = value;

    public int GetScore() => m_score;

    /// <summary>The digits of the score that shows, in both its colours, and the rank letters that pulse as they are reached.</summary>
    public IEnumerable<TextToPrepare> TextsToPrepare() =>
    [
        .. from label in m_scoreText
           where label.SceneObject.ActiveSelf
           select new TextToPrepare(label, [label.Text, "0123456789", CreateNumberText(1234567890, cDIGIT_MAX, ScoreColor, false)], 1, 1.1f),
        .. m_rankImageList.SelectMany(rank => EffectUIManager.TextsOf(rank.Transform, [], largest: 1.1f)),
    ];

    public int GetRank(int value) => RankBar.RankOf(m_rankThreshold, value);

    public void SetRank(int prevScore, int nextScore)
    {
        RankBar.Show(m_rankSlider, m_rankThreshold, nextScore);
        var rank = GetRank(nextScore);
        // A fall in rank counts as a change too and plays the same effect.
        if (rank != GetRank(prevScore))
        {
            m_rankupEffect.Play();
            UpdateRankTexture(rank);
            if (rank == (int)ResultRank.RankS)
            {
                m_rankSAnim.Play();
            }
        }
    }

    public void UpdateRankTexture(int rank)
    {
        // A rank beyond the last image ends the loop at once and leaves the letters as they were.
        for (var i = 0; rank < m_rankImageList.Length && i < m_rankImageList.Length; i++)
        {
            m_rankImageList[i].SetActive(i == rank);
        }
    }

    public void SetScoreText()
    {
        m_scoreText[0].Text = m_score.ToString("D10");
        m_scoreText[1].Text = CreateNumberText(m_score, cDIGIT_MAX, ScoreColor, false);
    }

    protected override void OnFrame()
    {
        var progress = m_bgmLength > 0 ? Math.Clamp((float)m_bgmNow / m_bgmLength, 0, 1) : 0;
        foreach (var point in m_gaugePointList)
        {
            // The slider still holds the last frame's progress, so a point between the two values
            // is caught even when one frame jumps past it.
            if (point.SceneObject.ActiveSelf && m_progressSlider.Value <= point.Rate && point.Rate <= progress)
            {
                point.ChangeColor();
            }
        }

        m_progressSlider.Value = progress;
        if (m_score != m_scoreTarget)
        {
            var before = m_score;
            // Adds a fifth of the gap plus 1: from 0 toward 1,000 it shows 201, then 361. The 1
            // lets the last few points arrive, and a target below the score is reached in one
            // frame.
            m_score = Math.Min(m_scoreTarget, Math.Max(0, m_score + 1 + (int)MathF.Floor((m_scoreTarget - m_score) * RollRate)));
            SetScoreText();
            SetRank(before, m_score);
        }
    }
}
