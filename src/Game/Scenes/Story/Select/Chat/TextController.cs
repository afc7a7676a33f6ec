namespace MIRLAK.Adv.Select.Chat;

/// <summary>Offers a select as words in a chat's input form.</summary>
public sealed class TextController
{
    public TextController(Manager manager, Main main) => NotBuilt.Yet("Chats", false);

    public IEnumerator Execute(Info selectInfo) => NotBuilt.Routine("Chats");
}
