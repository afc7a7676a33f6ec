using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>The chat to open, and the history row of its room.</summary>
public sealed class OptionTalk : SequenceOptionBase
{
    public string scenarioCode = "";
    public History.HistoryBar? historyBar;

    /// <summary>The chat is reopened on the way back from a replay: paused, with its memory-box list open at once.</summary>
    public bool bFromHistory;
    public bool bRestoreScene;
    public MemoryBoxList.Kind initKind;
}
