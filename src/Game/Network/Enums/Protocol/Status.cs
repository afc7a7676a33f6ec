namespace MIRLAK.Network;

/// <summary>The transport result of one request.</summary>
public enum Status
{
    Success = 0,
    Timeout = 1,
    NetworkError = 2,
    ApiError = 3,
    NetworkNoReachable = 4,
    NullResponse = 5,
    ZeroStatus = 6,
    None = 7,
}
