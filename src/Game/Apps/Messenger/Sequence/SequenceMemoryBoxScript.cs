using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>Replays a chat or a call of the memory box.</summary>
public sealed class SequenceMemoryBoxScript : SequenceBase<SceneSNS>
{
    public override IEnumerator Execute() => NotBuilt.Routine("Calls", () => NextSeq((int)Sequence.Top));

    public override void Exit()
    {
    }
}
