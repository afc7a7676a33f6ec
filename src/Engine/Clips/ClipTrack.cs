namespace Hexmoor.Engine;

/// <summary>The keys of one property of one object, in order of time.</summary>
/// <param name="Target">A descendant's path or name; empty for the player's own object.</param>
/// <param name="Property">A short name such as "alpha", a member of any component, or "Type.member".</param>
/// <param name="Keys">At least one.</param>
public sealed record ClipTrack(string Target, string Property, IReadOnlyList<ClipKey> Keys)
{
    /// <summary>The keys around a time, and how far the value has moved from the first to the second.</summary>
    internal (int From, int To, float Blend) Locate(float time)
    {
        int next = 0;
        while (next < Keys.Count && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Count)
        {
            int only = Math.Max(next - 1, 0);
            return (only, only, 0);
        }

        return (next - 1, next, Keys[next].Ease.Apply(Maths.InverseLerp(Keys[next - 1].Time, Keys[next].Time, time)));
    }
}
