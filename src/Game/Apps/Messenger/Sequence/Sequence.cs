/*
 * Each value is cast to int to key a step's factory and to name the next step.
 */
namespace SNS.Sequence;

/// <summary>The messenger's steps.</summary>
public enum Sequence
{
    Top = 0,
    Talk = 1,
    MemoryBoxScript = 2,
    MemoryBoxList = 3,
    Invalid = 4,
}
