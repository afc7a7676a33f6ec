namespace MIRLAK.Network;

/// <summary>The kind of line spoken at the start of a battle.</summary>
public enum StartMessageType
{
    Solo = 1,
    Unison = 2,
    Vip = 3,
}
