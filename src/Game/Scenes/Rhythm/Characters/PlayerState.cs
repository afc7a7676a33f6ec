/*
 * Names the states from which a runner's clip, the length of its move and its next state are
 * chosen.
 */
namespace RhythmGame.Character;

/// <summary>What a runner is doing.</summary>
public enum PlayerState
{
    Unknown = -1,
    Run = 0,
    Jump = 1,
    Attack = 2,
    Attack_Double = 3,
    Attack_Long = 4,
    Attack_Barrage = 5,
    Attack_Barrage_Finish = 6,
    Damage = 7,
    Dead = 8,
    Avoid_Front = 9,
    Avoid_Back = 10,
    Add = 11,
    Descent = 12,
    JumpDown = 13,
}
