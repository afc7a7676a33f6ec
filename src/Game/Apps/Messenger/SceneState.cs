using MIRLAK.SceneHome;
using MIRLAK.Util.Sequence;

namespace SNS;

/// <summary>What the back stack keeps of the messenger: the step it showed, with its option, and the tab chosen last.</summary>
public sealed class SceneState : RestoreSceneStateBase
{
    public int seq;
    public SequenceOptionBase? sequenceOption;
    public int lastSelectedTabIndex;
}
