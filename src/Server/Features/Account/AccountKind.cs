namespace Hexmoor.Server;

/// <summary>How far along a freshly made account is.</summary>
public enum AccountKind
{
    /// <summary>Just past the guided opening.</summary>
    Returning,

    New,

    /// <summary>With everything in reach.</summary>
    Veteran,
}
