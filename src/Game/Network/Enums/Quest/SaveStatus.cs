namespace MIRLAK.Network;

/// <summary>How far an interrupted part had come.</summary>
public enum SaveStatus
{
    Begin = 1,
    InProgress = 2,
    End = 3,
}
