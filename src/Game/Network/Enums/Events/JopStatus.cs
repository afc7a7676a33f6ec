namespace MIRLAK.Network;

/// <summary>The state of a part-time job.</summary>
public enum JopStatus
{
    None = 0,
    OnGoing = 1,
    End = 2,
}
