namespace Hexmoor.Engine;

public abstract partial class Transform
{
    private long hitsCheckedAt = -1;
    private HitHolding holds;

    private enum HitHolding : byte
    {
        Nothing,
        Graphics,

        // A collider, a camera or a canvas: what a test of the graphics of one canvas cannot answer for.
        More,
    }

    /// <summary>
    /// Whether this object or any shown under it has a graphic that takes presses, a collider, a camera or a canvas: only then can its
    /// moving change what a pointer lands on. Kept until the structure or a graphic's press setting changes.
    /// </summary>
    internal bool MayBeHit => Holding != HitHolding.Nothing;

    /// <summary>Whether all that could be hit here and under it is graphics of the one canvas that holds this object.</summary>
    internal bool HoldsGraphicsAlone => Holding == HitHolding.Graphics;

    private HitHolding Holding
    {
        get
        {
            if (hitsCheckedAt != Hierarchy.TargetsVersion)
            {
                (holds, hitsCheckedAt) = (MeasureHolding(), Hierarchy.TargetsVersion);
            }

            return holds;
        }
    }

    private HitHolding MeasureHolding()
    {
        var found = HitHolding.Nothing;
        foreach (var component in SceneObject.ComponentArray)
        {
            if (component is Collider2D or Collider or Camera or Canvas)
            {
                return HitHolding.More;
            }

            if (component is Graphic { RaycastTarget: true })
            {
                found = HitHolding.Graphics;
            }
        }

        foreach (var child in children)
        {
            if (child.SceneObject.ActiveSelf && child.Holding is var inner && inner > found)
            {
                found = inner;
                if (found == HitHolding.More)
                {
                    break;
                }
            }
        }

        return found;
    }
}
