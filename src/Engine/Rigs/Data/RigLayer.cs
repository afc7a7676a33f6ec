namespace Hexmoor.Engine;

/// <summary>A piece of the rig's picture, pinned to a bone.</summary>
public sealed class RigLayer
{
    public int Bone;

    /// <summary>When set, the layer shows only while that slot holds <see cref="Option"/>.</summary>
    public string Slot = "";

    public string Option = "";

    /// <summary>Where it lies in the picture, in pixels.</summary>
    public RigBox Source = new();

    /// <summary>Where it lies on its bone.</summary>
    public RigBox Area = new();
}
