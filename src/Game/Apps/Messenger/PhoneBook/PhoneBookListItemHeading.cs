namespace MIRLAK.Phone.PhoneBook;

/// <summary>The letter above the characters of the phone book whose names begin with it.</summary>
public sealed class PhoneBookListItemHeading : UIBase
{
    [Bound] private Label? text;

    public void Set(string heading) => SetText(text, heading);
}
