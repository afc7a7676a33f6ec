namespace Hexmoor.Engine;

/// <summary>Anything whose life the engine manages. Once destroyed it equals null under <c>==</c>; <c>?.</c> does not see that.</summary>
public abstract partial class EngineObject
{
    private static int lastInstanceId;

    public virtual string Name { get; set; } = "";

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public bool IsDestroyed { get; private set; }

    internal bool IsBeingDestroyed { get; private set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right) || (right is null && left!.IsDestroyed) || (left is null && right!.IsDestroyed);

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys at the end of this frame, or of the frame in which the delay (scaled seconds) runs out.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target != null)
        {
            DestroyQueue.Add(target, delay);
        }
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target == null || target.IsBeingDestroyed)
        {
            return;
        }

        target.IsBeingDestroyed = true;
        target.Release();
        target.IsDestroyed = true;

        // A fit reads a gone camera or texture as none.
        if (target is Camera or Texture)
        {
            Canvas.FitInputsChanged();
        }
    }

    /// <summary>Lets a root object outlive scene loads. An object with a parent shares its root's fate.</summary>
    public static void KeepAcrossLoads(SceneObject target)
    {
        if (target.Transform.Parent is null)
        {
            target.MoveToScene(Scenes.Kept);
        }
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        [.. Scenes.AllRoots().SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Frees what the object holds. Runs once, just before it starts to equal null.</summary>
    protected virtual void Release()
    {
    }
}
