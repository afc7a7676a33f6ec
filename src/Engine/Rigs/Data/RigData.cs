namespace Hexmoor.Engine;

/// <summary>A jointed paper figure as it is stored. Its units run rightward and downward, as in the drawings that it is cut from.</summary>
public sealed class RigData
{
    /// <summary>The area that a view fits into its rectangle.</summary>
    public RigBox Frame = new();

    /// <summary>Parents come before their children.</summary>
    public RigBone[] Bones = [];

    /// <summary>From back to front.</summary>
    public RigLayer[] Layers = [];

    public RigSlot[] Slots = [];

    /// <summary>The pose that timelines add to.</summary>
    public RigCurve[] Rest = [];

    public RigTimeline[] Timelines = [];

    public RigTimeline? FindTimeline(string name) => Array.Find(Timelines, timeline => timeline.Name == name);
}
