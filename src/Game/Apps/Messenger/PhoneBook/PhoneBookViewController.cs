namespace SNS.PhoneBook;

/// <summary>The phone book: characters, groups and the rooms the player peeks into.</summary>
public class PhoneBookViewController : UIBase
{
    public Action<int>? OnSelect { get; set; }

    public IEnumerator Prepare() => NotBuilt.Routine("Calls");
}
