/*
 * Names the states of a boss and works out, in ChangeStateParam, when a timed change and its
 * message are due, both counted back from the time of a note.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>The boss of a chart.</summary>
public sealed class BossEnemyNotes : NotesObject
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

    public State currentState { get; private set; }

    public void SetState(ChangeStateParam param, float offset) => NotBuilt.Yet("Notes");

    public string GetActionText(State state) => NotBuilt.Yet("Notes", "");

    /// <summary>A timed change of the boss's state.</summary>
    public sealed class ChangeStateParam
    {
        public const float BringForwardTimeAttackMessage = 0.5f;
        public State state;
        public NotesData? notesData;
        public NotesData? notesDataBarrage;
        public float timeRequired;
        public bool isChecked;
        public bool isMessage;
        /// <summary>
        /// For a note at 10 with a timeRequired of 1.5 the change is due at 8.5 and the message at
        /// 8. A missing note counts as time 0.
        /// </summary>
        public float RequiredTime => (notesData?.time ?? 0) - timeRequired;
        public float MessageTime => RequiredTime - BringForwardTimeAttackMessage;
        /// <summary>
        /// Without a note this is false.
        /// </summary>
        public bool IsRequiredMessage => notesData?.notesType is MusicScoreSO.NotesType.BossAttackRush or MusicScoreSO.NotesType.BeginBossAttackBarrage;
    }
}
