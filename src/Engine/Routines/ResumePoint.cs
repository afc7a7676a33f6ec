namespace Hexmoor.Engine;

/// <summary>Where in a frame a waiting routine goes on.</summary>
internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}
