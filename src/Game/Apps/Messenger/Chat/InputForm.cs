namespace MIRLAK.Chat.Room;

/// <summary>The form in which the player picks a reply.</summary>
public class InputForm : UIBase;
