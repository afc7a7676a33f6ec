namespace Hexmoor.Platform;

/// <summary>Why a service could not do what it was asked.</summary>
public sealed record ServiceError(string Code, string Message);
