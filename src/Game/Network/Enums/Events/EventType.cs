namespace MIRLAK.Network;

/// <summary>The kind of an event.</summary>
public enum EventType
{
    Normal = 1,
    CharacterBirthDay = 2,
    BirthDay = 3,
    Other = 4,
    EventGroup = 5,
    BoxGacha = 6,
}
