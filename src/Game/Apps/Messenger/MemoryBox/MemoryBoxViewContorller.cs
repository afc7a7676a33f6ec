/*
 * Wraps a MemoryBoxList as a page of the messenger. Open hands the list its parent and click
 * handler and then runs the list's own coroutine, while Close only asks it to end. The two
 * animation setters choose which pair of slides the page uses.
 */
using EngineUtil.Animation;
using MIRLAK.Chat.Room.MemoryBox;

namespace SNS.MemoryBox;

/// <summary>The messenger's memory-box page, opened from the phone book: the room's list, sliding in beside the top screen.</summary>
public sealed class MemoryBoxViewContorller : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private MemoryBoxList? memoryBoxList;

    public Action<int>? OnClickHistoryItem { get; set; }

    public AnimationInOut? AnmInOut => anmInOut;

    public bool IsOpen => memoryBoxList != null && memoryBoxList.IsOpened;

    public IEnumerator Open(int roomId, Transform? parent, MemoryBoxList.Kind kind)
    {
        if (memoryBoxList == null)
        {
            yield break;
        }

        memoryBoxList.ModalParent = parent;
        memoryBoxList.OnClickHistoryItem = id => OnClickHistoryItem?.Invoke(id);
        // Parent and handler are set before this, so they are in place while the list's coroutine
        // runs.
        yield return memoryBoxList.Open(roomId, null, kind);
    }

    /// <summary>
    /// Only raises a request; IsOpen follows the list's own state, not this flag.
    /// </summary>
    public void Close() => memoryBoxList?.IsCloseReq = true;

    public void UpdateView() => memoryBoxList?.UpdateList();

    public void SetAnimationToChat() => anmInOut?.SetAnimationName("Win_Slide01_In", "Win_Slide01_Out");

    public void SetAnimationToPhoneBook() => anmInOut?.SetAnimationName("Win_Slide02_In", "Win_Slide02_Out");
}
