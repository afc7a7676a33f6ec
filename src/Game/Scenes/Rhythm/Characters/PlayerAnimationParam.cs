/*
 * Carries one order into ChangeAnimation, which keeps the object and may rewrite its state and
 * position.
 */
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

/// <summary>An order to a runner.</summary>
public sealed class PlayerAnimationParam
{
    public PlayerState state;
    public NotesLaneType position = NotesLaneType.Bottom;
    public bool isEnableAddHelpFx;
    public bool isScalingCharacterSize;
    public bool isMovePositionImmediate;
}
