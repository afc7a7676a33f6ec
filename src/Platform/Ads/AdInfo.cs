namespace Hexmoor.Platform;

/// <summary>Which ad was shown, and who supplied it.</summary>
public sealed record AdInfo(string UnitId, string CreativeId, string NetworkName);
