namespace MIRLAK.Network;

/// <summary>Where a voice line is used.</summary>
public enum VoiceType
{
    Normal = 1,
    Home = 2,
}
