namespace MIRLAK.Network;

/// <summary>How the home character is shown.</summary>
public enum HomeCharaType
{
    Emote = 1,
    Still = 2,
}
