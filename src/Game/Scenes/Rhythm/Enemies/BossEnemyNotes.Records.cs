using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class BossEnemyNotes
{
    public enum State
    {
        None = 0,
        NotEntering = 1,
        Entering = 2,
        Wait = 3,
        Attack = 4,
        RushStart = 5,
        Rushing = 6,
        RushEnd = 7,
        BarrageRushStart = 8,
        BarrageRushing = 9,
        BarrageRushEnd = 10,
        Exiting = 11,
    }

    /// <summary>A timed change of the boss's state.</summary>
    public sealed class ChangeStateParam
    {
        public const float BringForwardTimeAttackMessage = 0.5f;

        public State state;
        public NotesData? notesData;
        public NotesData? notesDataBarrage;

        /// <summary>Seconds before the note's time at which the change is due.</summary>
        public float timeRequired;
        public SceneObject? target;
        public bool isChecked;
        public bool isMessage;

        public float RequiredTime => (notesData?.time ?? 0) - timeRequired;

        public float MessageTime => RequiredTime - BringForwardTimeAttackMessage;

        public bool IsRequiredMessage => notesData?.notesType is NotesType.BossAttackRush or NotesType.BeginBossAttackBarrage;
    }

    /// <summary>Adds the boss's places on the stage, and who it is.</summary>
    public sealed class EnteringEnemyParam : NotesInitializeParam
    {
        public State targetState = State.Entering;
        public required RectTransform rootEnteringPoint;
        public required RectTransform rootWaitingPoint;
        public required RectTransform rootAttackTargetPoint;

        /// <summary>0 for a nameless boss.</summary>
        public int bossCharacterID;
        public Action<PlayBossMessageInfo>? onPlayMessage;
    }
}
