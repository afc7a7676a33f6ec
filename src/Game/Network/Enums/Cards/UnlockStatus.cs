namespace MIRLAK.Network;

/// <summary>Whether a tree node or an exceed step is open, can be opened, or is hidden.</summary>
public enum UnlockStatus
{
    releaseable = 1,
    released = 2,
    unreleseable = 3,
    notShow = 4,
}
