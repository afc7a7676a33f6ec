using MIRLAK.Data;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>One note on the stage.</summary>
public class NotesObject : Behaviour
{
    public NotesData? notesData { get; protected set; }

    public bool isMoving { get; set; }

    public bool isEnded { get; set; }

    public virtual int TheoreticalComboCount => NotBuilt.Yet("Notes", 0);

    public virtual float MoveRequiredTime => NotBuilt.Yet("Notes", 0f);

    public virtual void StartMove(float elapsedTimeOffset) => NotBuilt.Yet("Notes");

    public virtual void UpdateTime(float deltaTime) => NotBuilt.Yet("Notes");

    public virtual OnBeatNotesResult OnBeat(TapStatus status) => NotBuilt.Yet("Notes", new OnBeatNotesResult());

    public virtual bool CheckOutOfScreen(Canvas canvas) => NotBuilt.Yet("Notes", false);

    public virtual bool IsCheckOnBeat() => !isEnded;

    public virtual bool CheckLane(NotesLaneType lane) => lane == notesData?.lane;

    public virtual void Checked(bool disableGameObject) => NotBuilt.Yet("Notes");

    public virtual void OnCheckedBeat(TimingType originTiming, OnBeatNotesResult updatedResult) => NotBuilt.Yet("Notes");

    public virtual void OnChangedPauseGame(bool isPaused) => NotBuilt.Yet("Notes");

    public virtual void SetEnableDebugNotesLine(bool enable) => NotBuilt.Yet("Notes");

    public void SetAutoPerformance(bool flag) => NotBuilt.Yet("Notes");

    public virtual int GetAddComboCount(OnBeatNotesResult result, TimingType timingOrigin) => NotBuilt.Yet("Notes", 0);

    public virtual MusicScoreUtil.CalcScoreResult CalcGetScoreResult(
        OnBeatNotesResult result, TimingType timingOrigin, TeamDataManager.TeamData team, List<SkillParameter>? skills, MasterBattleStage.List stage,
        int combo, PlayerCharacter? character, EffectUIManager.RunningCharacterType runType, bool isFever, Action<string>? onOutPutLog) =>
        NotBuilt.Yet("Notes", new MusicScoreUtil.CalcScoreResult());
}
