using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>The chat or call to replay, and where to return afterwards.</summary>
public sealed class OptionMemoryBoxScript : SequenceOptionBase
{
    public string scenarioCode = "";
    public string mainScenarioCode = "";
    public History.HistoryBar? prevHistoryBar;
    public int returnSeq;
    public int roomId;
    public int collectionId;
}
