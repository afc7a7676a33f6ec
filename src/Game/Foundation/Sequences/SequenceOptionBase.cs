namespace MIRLAK.Util.Sequence;

/// <summary>What a switch hands to the new step. Scenes derive options that carry more.</summary>
public class SequenceOptionBase
{
    /// <summary>The step that ran before.</summary>
    public int prevSeq;
}
