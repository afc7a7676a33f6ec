namespace MIRLAK.Network;

/// <summary>The server environment that a request is meant for.</summary>
public enum ServerType
{
    Default = 0,
    Prod = 1,
    Stg = 2,
    Dev = 3,
    Debug = 8,
}
