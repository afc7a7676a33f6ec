using MIRLAK.Network.Response;

namespace RhythmGame.UI;

/// <summary>The score, its rank and the progress of the song.</summary>
public sealed class ScoreGaugeUI : Behaviour
{
    public float NowPlayTime { get; set; }

    public void Init() => NotBuilt.Yet("Battle display", false);

    public void Init(long length) => NotBuilt.Yet("Battle display", false);

    public void SetScore(MusicScoreSO master, MasterBattleStage.List battleStage, long bgmLength) => NotBuilt.Yet("Battle display", false);

    public void SetScore(int value) => NotBuilt.Yet("Battle display", false);
}
