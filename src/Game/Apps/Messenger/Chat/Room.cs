namespace MIRLAK.Chat.Room;

/// <summary>The panel of a chat room.</summary>
public class Room : UIBase;
