using MIRLAK.Network.Response;

namespace RhythmGame;

public sealed partial class NotesManager
{
    public void SetMoveNotesTime(float time) => NotBuilt.Yet("Notes");

    public IEnumerator LoadMusicScoreAsync(
        MusicScoreSO scoreSO, int stage, MasterBattleStage.List battleStage, float timeAdjust, bool debugBoss, bool DebugbattleSkip) => NotBuilt.Routine("Notes");
}
