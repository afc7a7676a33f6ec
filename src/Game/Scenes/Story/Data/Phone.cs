using MIRLAK.Phone;

namespace MIRLAK.Adv.Data;

/// <summary>The call of a play.</summary>
public sealed class Phone
{
    public bool bVisible;
    public int charaNo;
    public string name = "";
    public PhoneType phoneType;
}
