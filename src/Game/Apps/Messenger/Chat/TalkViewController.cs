namespace MIRLAK.Chat.Room;

/// <summary>The bubbles of a chat room.</summary>
public class TalkViewController : UIBase
{
    public bool IsClick { get; set; }

    public bool IsWaitSelect => NotBuilt.Yet("Chats", false);

    public InputForm? InputForm => NotBuilt.Yet<InputForm?>("Chats", null);
}
