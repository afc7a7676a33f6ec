namespace Hexmoor.Engine;

/// <summary>The points of a frame at which engine systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Raw input is latched.</summary>
    Input,

    /// <summary>After each fixed step; zero or more times a frame.</summary>
    Physics,

    /// <summary>Pointer events reach widgets, just before the frame steps.</summary>
    Events,

    /// <summary>After frame steps and routines: clips, rigs, particles, sound.</summary>
    Animation,

    /// <summary>After the late frame steps and the frame's destroying.</summary>
    Layout,

    Draw,

    /// <summary>After drawing and the routines that waited for it.</summary>
    EndOfFrame,
}
