/*
 * Chooses the motions and voices that answer a judged press. SetPlayerCharacterAnimation deals
 * with death and damage first and leaves the rest to AnswerBeat, which picks a motion by verdict.
 * A plain hit goes on to Strike, which may pass it to the centre character or, when riding, to
 * PlayHelpCharacterAttack. No separate record of a hold is kept: the runner's current state and
 * height tell whether one lane or both are held, so the orders given here also decide how the next
 * verdict is answered.
 */
using RhythmGame.Character;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

public sealed partial class Main
{
    private const int ObstacleAvoidedCue = 12;
    private const int ObstacleStruckCue = 13;

    /// <summary>
    /// A position in the filtered candidate list, not in helpCharacters. That list can change size
    /// between calls, so the index is checked before use.
    /// </summary>
    private int targetHelpCharacterIndex;

    /// <summary>
    /// Without a current character this is false.
    /// </summary>
    private bool IsHolding => CurrentPlayerCharacter?.GetCurrentPlayerState() == PlayerState.Attack_Long;

    public static void ExitHelpCharacterImmediate(PlayerCharacter helper) => helper.Order(PlayerState.Run, NotesLaneType.Bottom);

    /// <summary>Gives the motion that answers a verdict.</summary>
    public void SetPlayerCharacterAnimation(OnBeatNotesResult result, bool damaged, bool isAlive)
    {
        if (CurrentPlayerCharacter is not { } runner)
        {
            return;
        }

        // Death outranks the other answers. The present height is passed along so that the runner
        // falls where it is, not on the pressed lane.
        if (!isAlive)
        {
            runner.Order(PlayerState.Dead, runner.GetCurrentPlayerHeight());
        }
        else if (damaged && (result.Kind == NotesType.Obstacle || result.resultType == ResultType.BarrageEnd))
        {
            // An obstacle or the end of a barrage knocks the runner back; damage from other
            // verdicts falls through to AnswerBeat, so the press still gets its motion.
            runner.Order(PlayerState.Damage, runner.GetCurrentPlayerHeight());
            if (result.Kind == NotesType.Obstacle)
            {
                CharacterVoiceManager.PlayVoice(CurrentVoiceCharaId, ObstacleStruckCue);
            }
        }
        else
        {
            AnswerBeat(runner, result);
        }
    }

    public void PlayHelpCharacterAttack(NotesLaneType lane)
    {
        // Helpers still busy on this lane are sent back to running first, which clears the lane
        // for the new one. It also matters to isEnableAddHelpFx below, which looks at who is still
        // out.
        foreach (var other in helpCharacters.Values.Where(other => IsOut(other) && other.GetCurrentPlayerHeight() == lane))
        {
            ExitHelpCharacterImmediate(other);
        }

        // The character now running is not its own helper, unless it is the sole entry.
        var candidates = helpCharacters.Where(entry => entry.Key != effectManager.CurrentRunningCharacter || helpCharacters.Count == 1).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        // If the list shrank since the last call, the turn starts over: an index of 2 with two
        // candidates left becomes 0.
        var index = targetHelpCharacterIndex < candidates.Count ? targetHelpCharacterIndex : 0;
        var (slot, helper) = candidates[index];
        Vehicle?.SetEnableCharacter(slot, !IsRiding);
        helper.Transform.SetAsLastSibling();
        helper.Entering(false, false);
        var order = new PlayerAnimationParam
        {
            state = PlayerState.Attack,
            position = lane,
            isEnableAddHelpFx = !candidates.Exists(entry => IsOut(entry.Value)),
            isScalingCharacterSize = IsRiding,
        };
        helper.ChangeAnimation(order, true);
        // Moves the turn on, so that with two candidates the helpers alternate 0, 1, 0.
        targetHelpCharacterIndex = (index + 1) % candidates.Count;

        static bool IsOut(PlayerCharacter copy) => copy.GetCurrentPlayerState() != PlayerState.Run;
    }

    private void AnswerBeat(PlayerCharacter runner, OnBeatNotesResult result)
    {
        var (lane, height) = (result.tapStatus.targetLane, runner.GetCurrentPlayerHeight());
        switch (result.resultType)
        {
            case ResultType.None or ResultType.DetectionInRange:
                // A tap that hit nothing still moves the runner, with a jump for the top lane and
                // an attack otherwise. During a hold it is ignored, because the order would
                // replace the hold's state, which IsHolding reads.
                if (!IsHolding && result.tapStatus.type == TapStatusType.Tap)
                {
                    runner.Order(lane == NotesLaneType.Top ? PlayerState.Jump : PlayerState.Attack, lane);
                }

                CheerAtObstacle(result);
                break;
            // A hit without a tap status matches no case and gives no motion.
            case ResultType.Hit when result.tapStatus.type != TapStatusType.None:
                Strike(runner, result);
                break;
            case ResultType.MultiHit:
                runner.Order(PlayerState.Attack_Double, NotesLaneType.Middle);
                break;
            case ResultType.LongHitStart:
                // A second hold on the other lane puts the runner in the middle, which stands for
                // both: holding Top when Bottom starts gives Middle.
                runner.Order(PlayerState.Attack_Long, IsHolding && height != lane ? NotesLaneType.Middle : lane);
                break;
            // One of two holds ended, so the runner goes on holding the other lane: Top ends,
            // Bottom stays. This case must stand before the plain LongHitEnd, which would end
            // both.
            case ResultType.LongHitEnd when IsHolding && height == NotesLaneType.Middle:
                runner.Order(PlayerState.Attack_Long, result.GetTargetLane() == NotesLaneType.Top ? NotesLaneType.Bottom : NotesLaneType.Top);
                break;
            case ResultType.LongHitEnd:
                runner.Order(PlayerState.Run, NotesLaneType.Bottom);
                break;
            case ResultType.DuringBarrage:
                runner.Order(PlayerState.Attack_Barrage, NotesLaneType.Middle);
                break;
            case ResultType.BarrageEnd:
                runner.Order(PlayerState.Attack_Barrage_Finish, NotesLaneType.Middle);
                break;
        }
    }

    // While the runner holds one lane, somebody else strikes on the other.
    private void Strike(PlayerCharacter runner, OnBeatNotesResult result)
    {
        var striker = runner;
        // A runner in the middle holds both lanes, so its height differs from a top or bottom
        // target and the hit goes to somebody else too.
        if (IsHolding && result.GetTargetLane() != runner.GetCurrentPlayerHeight())
        {
            if (IsRiding)
            {
                PlayHelpCharacterAttack(result.GetTargetLane());
                return;
            }

            striker = RunnerAt(RunningCharacterType.Center);
            // Placed where the left runner stands, so that the blow lands at the front. Without a
            // centre character nobody strikes.
            striker?.Transform.Position = rootCharacters[(int)RunningCharacterType.Left].Position;
        }

        // A boss rush is struck from the middle whichever lane was tapped.
        striker?.Order(PlayerState.Attack, result.Kind == NotesType.BossAttackRush ? NotesLaneType.Middle : result.tapStatus.targetLane);
    }

    private void CheerAtObstacle(OnBeatNotesResult result)
    {
        // avoidObstacles remembers the notes already cheered, so more taps near the same obstacle
        // do not repeat the voice.
        if (result is { resultType: ResultType.DetectionInRange, Kind: NotesType.Obstacle, notes: { } obstacle } && !avoidObstacles.Contains(obstacle))
        {
            avoidObstacles.Add(obstacle);
            CharacterVoiceManager.PlayVoice(CurrentVoiceCharaId, ObstacleAvoidedCue);
        }
    }

    // The runner in front is steered by the player; the others look after themselves.
    private void JumpIfBehind(PlayerCharacter member, NotesObject? note)
    {
        // A missing note, or one without data, compares unequal to Obstacle and causes no jump.
        if (member != RunnerAt(RunningCharacterType.Left) && note?.CurrentNotesData?.notesType == NotesType.Obstacle)
        {
            member.Order(PlayerState.Jump, NotesLaneType.Top);
            CharacterVoiceManager.PlayVoice(member.CharaID, ObstacleAvoidedCue);
        }
    }
}
