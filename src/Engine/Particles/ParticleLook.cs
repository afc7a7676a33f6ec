namespace Hexmoor.Engine;

/// <summary>The built-in white pictures for particles that have no sprite or texture.</summary>
public enum ParticleLook
{
    Glow,
    Dot,
    Ring,
    Sparkle,
    Star,
    Heart,
    Petal,
    Confetti,

    /// <summary>A thin line along x, for rain and sparks that face their way.</summary>
    Streak,
}
