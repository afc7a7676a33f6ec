using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Util.Sequence;

namespace SNS.Sequence;

/// <summary>The room whose memory-box list opens.</summary>
public sealed class OptionMemoryBoxList : SequenceOptionBase
{
    public int roomId;
    public bool bPhoneBack;
    public MemoryBoxList.Kind initKind;
}
