namespace MIRLAK.Phone;

/// <summary>Who rang whom.</summary>
public enum PhoneType
{
    Incoming,
    Call,
}
