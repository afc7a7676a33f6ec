using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>A room's memory box, opened from the phone book.</summary>
public sealed class SequenceMemoryBoxList : SequenceBase<SceneSNS>
{
    public override IEnumerator Execute() => NotBuilt.Routine("Calls", () => NextSeq((int)Sequence.Top));

    public override void Exit()
    {
    }
}
