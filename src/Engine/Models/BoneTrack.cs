namespace Hexmoor.Engine;

/// <summary>The local rotation, and perhaps the local position, of one bone over time, eased linearly between keys.</summary>
public sealed class BoneTrack(string path, float[] times, Quaternion[] rotations, Vector3[]? positions = null)
{
    public string Path => path;

    public float[] Times => times;

    public Quaternion[] Rotations => rotations;

    public Vector3[]? Positions => positions;

    public Quaternion RotationAt(float time)
    {
        var (index, t) = KeyTime.Find(times, time);
        return t <= 0 ? rotations[index] : Quaternion.Slerp(rotations[index], rotations[index + 1], t);
    }

    public Vector3? PositionAt(float time)
    {
        if (positions == null)
        {
            return null;
        }

        var (index, t) = KeyTime.Find(times, time);
        return t <= 0 ? positions[index] : Vector3.Lerp(positions[index], positions[index + 1], t);
    }
}
