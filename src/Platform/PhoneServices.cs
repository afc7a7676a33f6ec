namespace Hexmoor.Platform;

/// <summary>Where the game finds a phone's services. Each folder adds its own, a local stand-in unless another is set.</summary>
public static partial class PhoneServices;
