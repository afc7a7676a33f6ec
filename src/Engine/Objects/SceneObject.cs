namespace Hexmoor.Engine;

/// <summary>A node of the scene tree: a name, a tag, a layer, a transform and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly RectTransform rectTransform;
    private Component[] components;
    private Scene? scene;
    private int layer;

    // The original of a template that another one names, waiting to have its members set until someone first looks inside it.
    private Action? fillOnFirstUse;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, null, dormant: true)
    {
        Place(parent);
    }

    /// <summary>Makes an object of a tree that lies outside every scene. None of its steps run until the root is placed.</summary>
    internal SceneObject(string name, Transform? parent, bool dormant)
    {
        Name = name;
        IsDormant = dormant && parent is null;
        rectTransform = new RectTransform { SceneObject = this };
        components = [rectTransform];
        parent?.Adopt(rectTransform);
    }

    /// <summary>Every object has a rectangle; those that draw in world space simply ignore it.</summary>
    public RectTransform RectTransform
    {
        get
        {
            // Read on every step of every frame, so the rare fill stays out of line.
            if (fillOnFirstUse is not null)
            {
                FinishFilling();
            }

            return rectTransform;
        }
    }

    public Transform Transform => RectTransform;

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => layer;
        set
        {
            if (layer != value)
            {
                layer = value;
                Hierarchy.StructureChanged();
            }
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene of the root, or <see cref="Scene.None"/> for the original of a template.</summary>
    public Scene Scene => Transform.Root.SceneObject.scene ?? Scene.None;

    public IReadOnlyList<Component> Components => ComponentArray;

    /// <summary>Set on the root of a tree that is still being built or that only serves as an original for copies.</summary>
    internal bool IsDormant { get; set; }

    /// <summary>
    /// Lets a template's original be made now and filled later: the fill runs the first time anything reaches inside the object, by
    /// its transform or its components, and so before it is copied.
    /// </summary>
    internal void FillOnFirstUse(Action fill) => fillOnFirstUse = fill;

    internal void FinishFilling()
    {
        if (fillOnFirstUse is { } fill)
        {
            fillOnFirstUse = null;
            fill();
        }
    }

    /// <summary>Finds an active object by name, or by a path whose first name may lie at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.TrimStart('/').Split('/', 2);
        return AllActive()
            .Where(candidate => candidate.Name == parts[0])
            .Select(first => parts.Length == 1 ? first : first.Transform.Find(parts[1])?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public static SceneObject? FindWithTag(string tag) => AllActive().FirstOrDefault(candidate => candidate.Tag == tag);

    public static SceneObject[] FindAllWithTag(string tag) => [.. AllActive().Where(candidate => candidate.Tag == tag)];

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            Transform.ReachChanged();
            Transform.Parent?.MarkChildrenChanged();
            RefreshActive();
        }
    }

    public void SetLayerRecursively(int value)
    {
        Layer = value;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetLayerRecursively(value);
        }
    }

    /// <summary>Moves a root object to another scene.</summary>
    public void MoveToScene(Scene target)
    {
        if (Transform.Parent is null)
        {
            JoinScene(target);
        }
    }

    internal void JoinScene(Scene? target)
    {
        scene?.RootList.Remove(this);
        scene = target is { IsValid: true } ? target : null;
        scene?.RootList.Add(this);
        Hierarchy.StructureChanged();
    }

    /// <summary>Brings a finished tree to life under a parent, or as a root of the active scene.</summary>
    internal void Place(Transform? parent, bool keepWorldPose = false)
    {
        IsDormant = false;
        if (parent == null)
        {
            JoinScene(Scenes.Active);
            RefreshActive();
        }
        else
        {
            Transform.SetParent(parent, keepWorldPose);
        }
    }

    /// <summary>Settles the flags of the whole subtree first, so that steps see the tree as it will be.</summary>
    internal void RefreshActive()
    {
        var changed = new List<SceneObject>();
        SettleActive(changed);
        RunSteps(changed);
    }

    internal void SettleActive(List<SceneObject> changed)
    {
        bool active = ActiveSelf && !IsDormant && !IsBeingDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Hierarchy.StructureChanged();
        Transform.ReachChanged();
        changed.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SettleActive(changed);
        }
    }

    /// <summary>The engine's own components go first, so that a view's creation step finds its widgets ready.</summary>
    internal static void RunSteps(List<SceneObject> changed)
    {
        RunSteps(changed, builtIn: true);
        RunSteps(changed, builtIn: false);
    }

    protected override void Release()
    {
        RefreshActive();
        foreach (Component component in components)
        {
            (component as Behaviour)?.RunDestroyStep();
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            DestroyImmediate(child.SceneObject);
        }

        foreach (Component component in components)
        {
            DestroyImmediate(component);
        }

        Transform.Detach();
        JoinScene(null);
    }

    private static void RunSteps(List<SceneObject> changed, bool builtIn)
    {
        foreach (SceneObject target in changed)
        {
            foreach (Component component in target.components)
            {
                if (component is Behaviour behaviour && behaviour.Steps.IsBuiltIn == builtIn)
                {
                    behaviour.SyncState();
                }
            }
        }
    }

    private static IEnumerable<SceneObject> AllActive() => FindObjectsOfType<Transform>().Select(transform => transform.SceneObject);
}
