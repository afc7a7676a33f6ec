namespace MIRLAK.Adv.Select.Chat;

/// <summary>Offers a select as stamps in a chat's input form.</summary>
public sealed class StampController
{
    public StampController(Manager manager, Main main) => NotBuilt.Yet("Chats", false);

    public IEnumerator Execute(Info selectInfo) => NotBuilt.Routine("Chats");
}
