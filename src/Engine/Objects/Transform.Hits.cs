namespace Hexmoor.Engine;

public abstract partial class Transform
{
    private long hitsCheckedAt = -1;
    private bool mayBeHit;

    /// <summary>
    /// Whether this object or any shown under it has a graphic that takes presses, a collider or a camera: only then can its moving
    /// change what a pointer lands on. Kept until the structure or a graphic's press setting changes.
    /// </summary>
    internal bool MayBeHit
    {
        get
        {
            if (hitsCheckedAt != Hierarchy.TargetsVersion)
            {
                (mayBeHit, hitsCheckedAt) = (HoldsHit(), Hierarchy.TargetsVersion);
            }

            return mayBeHit;
        }
    }

    private bool HoldsHit()
    {
        foreach (var component in SceneObject.ComponentArray)
        {
            if (component is Graphic { RaycastTarget: true } or Collider2D or Collider or Camera)
            {
                return true;
            }
        }

        foreach (var child in children)
        {
            if (child.SceneObject.ActiveSelf && child.MayBeHit)
            {
                return true;
            }
        }

        return false;
    }
}
