namespace MIRLAK.Network;

/// <summary>Where an event or its re-run stands in time.</summary>
public enum EventStatus
{
    Prerelease = 1,
    Release = 2,
    Close = 3,
    RevivalRelease = 4,
    RevivalClose = 5,
}
