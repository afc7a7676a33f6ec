using EngineUtil.Animation;

namespace MIRLAK.Chat.Room.MemoryBox;

/// <summary>The chats and calls of a room that can be played again.</summary>
public class MemoryBoxList : UIBase
{
    public Action<int>? OnClickHistoryItem { get; set; }

    public bool IsCloseReq { get; set; }

    public bool IsOpened { get; set; }

    public Transform? ModalParent { get; set; }

    public IEnumerator Open(int roomId, AnimationInOut? anmInOut, Kind initialKind) => NotBuilt.Routine("Calls");

    public IEnumerator Close(AnimationInOut? anmInOut) => NotBuilt.Routine("Calls");

    public void UpdateList() => NotBuilt.Yet("Calls");

    /// <summary>The page of the list.</summary>
    public enum Kind
    {
        Chat = 0,
        Phone = 1,
    }
}
