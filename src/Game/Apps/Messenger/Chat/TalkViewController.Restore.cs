namespace MIRLAK.Chat.Room;

// The saved log of a room's chats, rebuilt when the room opens and page by page when the reader pulls for earlier chats.
public sealed partial class TalkViewController
{
    public IEnumerator Restore(bool playInviteDated) => NotBuilt.Routine("Calls", DidRestore);

    protected override void OnFrame()
    {
        if (scrollRect?.Content is not { } content || cgLoading == null)
        {
            return;
        }

        var pulling = scrollRect.IsDragging && Main != null && TalkHistory?.GetPreviouslyChat(false) != null;
        cgLoading.Alpha = pulling ? Maths.Clamp01(-content.AnchoredPosition.Y / HistoryUpdateHeight) : 0;
    }
}
