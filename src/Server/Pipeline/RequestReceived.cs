namespace Hexmoor.Server;

/// <summary>A signed-in player's request is about to be served. Not announced for a resend.</summary>
public sealed record RequestReceived(Base.PostBase Envelope);
