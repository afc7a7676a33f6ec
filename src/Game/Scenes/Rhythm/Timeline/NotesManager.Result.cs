/*
 * Carries the verdict on a note and derives from it the change of life, the effect on the combo
 * and whether it is shown or tallied. CalcFluctuationHP and GetComboStatus share one route:
 * ignored notes drop out, unsettled results matter only when the player runs into an obstacle, and
 * settled ones go by timing. Nothing is stored, so each call reads the fields as they are then.
 */
using RhythmGame.Character;
using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

public sealed partial class NotesManager
{
    /// <summary>The verdict on one note, and what it means for life and combo.</summary>
    public sealed class OnBeatNotesResult
    {
        /// <summary>
        /// CheckHitNotes reports a tap that finds no note with only tapStatus set; the defaults
        /// then cost no life, keep the combo and show no timing.
        /// </summary>
        public ResultType resultType;
        public NotesObject? notes;
        public NotesData? notesData;
        public TimingType timing = TimingType.None;
        public TapStatus tapStatus = new();
        public BarrageStatus barrageCount = new();

        /// <summary>Seconds that the note still had to travel: positive is early.</summary>
        public float resultTimeDiff;

        public enum ResultType
        {
            None = 0,
            Hit = 1,
            Pass = 2,
            DuringMultiHit = 3,
            MultiHit = 4,
            LongHitStart = 5,
            DuringLongHit = 6,
            LongHitEnd = 7,
            BarrageStart = 8,
            DuringBarrage = 9,
            PauseBarrage = 10,
            BarrageEnd = 11,
            DetectionInRange = 12,
            BossEntry = 13,
            ChangePlayableCharacter = 14,
        }

        public enum ComboResult
        {
            Keep = 0,
            Upper = 1,
            Reset = 2,
        }

        public NotesType Kind => notesData?.notesType ?? NotesType.None;

        private bool IsPresent => Kind is NotesType.Healing or NotesType.ScoreUp;

        /// <summary>
        /// A long note settles twice, at its start and at its end, so each can cost life and move
        /// the combo. A barrage settles only at BarrageEnd.
        /// </summary>
        private bool IsSettled => resultType is ResultType.Hit or ResultType.Pass or ResultType.MultiHit
            or ResultType.LongHitStart or ResultType.LongHitEnd or ResultType.BarrageEnd;

        /// <summary>
        /// A velocity missing from the table does no damage. A joined note costs double: a table
        /// value of 50 takes 100.
        /// </summary>
        private int Damage => notesData is not null && MusicScoreUtil.NotesParameterList.TryGetValue(notesData.velocity, out var parameter)
            ? parameter.damage * (Kind == NotesType.MultiTap ? 2 : 1)
            : 0;

        /// <summary>
        /// These kinds belong to both lanes, whatever lane the chart gives them; BeginBarrage keeps
        /// its own.
        /// </summary>
        public NotesLaneType GetTargetLane() => Kind switch
        {
            NotesType.EndBarrage or NotesType.MultiTap or NotesType.BossAttackRush or NotesType.EndBossAttackBarrage => NotesLaneType.Middle,
            _ => notesData?.lane ?? NotesLaneType.Top,
        };

        /// <summary>The change of life.</summary>
        public int CalcFluctuationHP(PlayerCharacter? player, List<NotesObject>? ignoreTargets = null)
        {
            if (IsIgnored(ignoreTargets))
            {
                return 0;
            }

            if (!IsSettled)
            {
                return IsCollision(player) ? -Damage : 0;
            }

            // A settled obstacle costs nothing here, because its damage is taken above, on
            // collision. Other kinds lose life only on Bad or Miss, so Nice gives 0.
            return Kind switch
            {
                NotesType.Obstacle or NotesType.ScoreUp => 0,
                NotesType.Healing => resultType == ResultType.Pass ? 0 : MusicScoreUtil.HealingNotesValue,
                _ => timing is TimingType.Bad or TimingType.Miss ? -Damage : 0,
            };
        }

        public ComboResult GetComboStatus(PlayerCharacter? player, List<NotesObject>? ignoreTargets = null)
        {
            // Presents leave before the timing is read, so a missed one cannot break the combo.
            if (IsIgnored(ignoreTargets) || IsPresent)
            {
                return ComboResult.Keep;
            }

            if (!IsSettled)
            {
                return IsCollision(player) ? ComboResult.Reset : ComboResult.Keep;
            }

            return timing switch
            {
                TimingType.None => ComboResult.Keep,
                TimingType.Bad or TimingType.Miss => ComboResult.Reset,
                _ => ComboResult.Upper,
            };
        }

        public bool IsShowTimingEffect() =>
            resultType is not (ResultType.None or ResultType.DetectionInRange) && !IsPresent && timing != TimingType.None;

        /// <summary>Whether the verdict counts in the tallies of the result screen.</summary>
        public bool IsCountUpNotesResultTiming(PlayerCharacter? player, List<NotesObject>? ignoreTargets = null) =>
            !IsPresent && (Kind != NotesType.Obstacle || CalcFluctuationHP(player, ignoreTargets) != 0);

        private bool IsIgnored(List<NotesObject>? ignoreTargets) => notes is not null && ignoreTargets?.Contains(notes) == true;

        /// <summary>
        /// Without a player the comparison is with null and gives false, so nothing collides.
        /// </summary>
        private bool IsCollision(PlayerCharacter? player) =>
            resultType == ResultType.DetectionInRange && Kind == NotesType.Obstacle && player?.GetCurrentPlayerHeight() == GetTargetLane();
    }
}
