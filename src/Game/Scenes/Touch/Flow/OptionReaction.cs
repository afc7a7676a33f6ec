using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>Goes with one action from step to step.</summary>
public sealed class OptionReaction : SequenceOptionBase;
