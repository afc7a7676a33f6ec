/*
 * Keeps charts in the order they were added, each object once, and finds them by index or name,
 * giving null when there is no match.
 */
namespace RhythmGame;

/// <summary>Charts that lie in the scene itself, which a developer picks by index.</summary>
public sealed class MusicScoreManager : Behaviour
{
    private readonly List<MusicScoreSO> musicScores = [];

    public int ScoresCount => musicScores.Count;

    public void ClearMusicScoreList() => musicScores.Clear();

    public void AddData(MusicScoreSO chart)
    {
        if (!musicScores.Contains(chart))
        {
            musicScores.Add(chart);
        }
    }

    /// <summary>
    /// Hands out the list itself, so a caller's changes also shift the indexes here.
    /// </summary>
    public List<MusicScoreSO> GetList() => musicScores;

    public MusicScoreSO? GetMusicScore(int index) => musicScores.ElementAtOrDefault(index);

    public MusicScoreSO? GetMusicScore(string name) => musicScores.Find(chart => chart.name == name);
}
