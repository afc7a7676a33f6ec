public partial class BehaviourBase
{
    public static void SetActive(SceneObject? go, bool flag)
    {
        if (go != null)
        {
            go.SetActive(flag);
        }
    }

    public static void SetActive(Component? comp, bool flag)
    {
        if (comp != null)
        {
            SetActive(comp.SceneObject, flag);
        }
    }

    public static void SetEnable(Behaviour? obj, bool flag)
    {
        if (obj != null)
        {
            obj.Enabled = flag;
        }
    }

    public static void AddComponent<T>(SceneObject? go) where T : Component
    {
        if (go != null)
        {
            go.AddComponent<T>();
        }
    }

    /// <summary>The components on the object itself, shown or hidden, whatever the flag says.</summary>
    public static T[] GetComponents<T>(SceneObject? go, bool includeInactive = false) where T : class =>
        go != null ? go.GetComponents<T>() : [];

    /// <summary>
    /// Copies a template under its own name, keeping its local placement.
    /// The copy's creation steps run before it gets its parent, so they run under a hidden parent too.
    /// </summary>
    public static SceneObject Instantiate(SceneObject obj, Transform? parent = null)
    {
        var copy = EngineObject.Instantiate(obj);
        if (copy == null)
        {
            return copy!;
        }

        copy.Name = copy.Name.Replace(CopySuffix, "");
        if (parent != null)
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }

        return copy;
    }

    /// <summary>Null when the copy lacks the component or has destroyed itself while being created.</summary>
    public static T? Instantiate<T>(SceneObject obj, Transform? parent = null) where T : class
    {
        var copy = Instantiate(obj, parent);
        return copy != null ? copy.GetComponent<T>() : null;
    }

    public static void Fit(Transform t, int src, int dest) => t.LocalScale = new Vector3((float)dest / src);

    /// <summary>Scales so that the source fits inside the destination.</summary>
    public static void FitToNearest(Transform t, float srcW, float srcH, float destW, float destH) =>
        t.LocalScale = new Vector3(MathF.Min(destW / srcW, destH / srcH));

    /// <summary>Scales so that the source covers the destination.</summary>
    public static void FitToFar(Transform t, float srcW, float srcH, float destW, float destH) =>
        t.LocalScale = new Vector3(MathF.Max(destW / srcW, destH / srcH));
}
