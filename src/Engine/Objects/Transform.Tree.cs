namespace Hexmoor.Engine;

public abstract partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>Rises whenever a child is added, removed, reordered, shown, hidden or given another rectangle.</summary>
    internal long ChildrenVersion { get; private set; }

    /// <summary>How many working layout groups on this object want to hear when <see cref="ChildrenVersion"/> rises.</summary>
    internal int WatchingGroups { get; set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that moves children or destroys them at once.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Transform GetChild(int index) => children[index];

    /// <summary>Changes the parent. The object keeps its pose in the world, or else its local values and anchored position.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent == null ? null : parent;
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant '{parent.Path}'.");
        }

        Transform? previous = Parent;
        Scene scene = SceneObject.Scene;
        (Vector3 position, Quaternion rotation, Vector3 scale) = keepWorldPose ? (Position, Rotation, LossyScale) : default;
        previous?.children.Remove(this);
        Unlist();
        Parent = parent;
        parent?.children.Add(this);
        previous?.ReachChanged();
        parent?.ReachChanged();
        previous?.MarkChildrenChanged();
        parent?.MarkChildrenChanged();
        SceneObject.JoinScene(parent is null ? scene : null);
        Invalidate();
        RectTransform.Refresh();
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : scale * Reciprocal(parent.LossyScale);
        }

        bool wasShown = SceneObject.ActiveInHierarchy;
        SceneObject.RefreshActive();
        if (wasShown)
        {
            NotifyParentChanged();
        }

        previous?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>True also for the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Frame/Title". Hidden objects count.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = name == ".." ? current?.Parent : current?.children.Find(child => child.Name == name);
        }

        return current;
    }

    /// <summary>Finds the first descendant of that name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (Transform child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Follows a path whose names may each lie at any depth below the one before. "" and "." are this object.</summary>
    internal Transform? FindBelow(string path) => Find(path) ?? path.Split('/').Aggregate<string, Transform?>(
        this, (at, name) => name == "." ? at : at?.Find(name) ?? at?.FindDeep(name));

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene.RootList.IndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Move(SceneObject.Scene.RootList, SceneObject, index);
        }
        else if (Move(Parent.children, this, index))
        {
            Parent.ReachChanged();
            Parent.MarkChildrenChanged();
            Parent.NotifyChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Links a new object of a dormant tree, where nobody needs telling.</summary>
    internal void Adopt(RectTransform child)
    {
        child.Parent = this;
        children.Add(child);
        ReachChanged();
        MarkChildrenChanged();
        child.Refresh();
    }

    internal void Detach()
    {
        Transform? previous = Parent;
        Unlist();
        Parent = null;
        Invalidate();
        Hierarchy.StructureChanged();
        previous?.children.Remove(this);
        previous?.ReachChanged();
        previous?.MarkChildrenChanged();
        previous?.NotifyChildrenChanged();
    }

    protected override void Release()
    {
    }

    private protected void NotifyBehaviours(Action<Behaviour> notify)
    {
        foreach (Component component in SceneObject.ComponentArray)
        {
            if (component is Behaviour behaviour)
            {
                notify(behaviour);
            }
        }
    }

    private static bool Move<T>(List<T> list, T item, int index)
    {
        int from = list.IndexOf(item);
        int to = index < 0 ? list.Count - 1 : Math.Min(index, list.Count - 1);
        if (from < 0 || from == to)
        {
            return false;
        }

        list.RemoveAt(from);
        list.Insert(to, item);
        Hierarchy.StructureChanged();
        return true;
    }

    internal void MarkChildrenChanged()
    {
        ChildrenVersion++;
        if (WatchingGroups > 0)
        {
            LayoutSystem.ChildrenChanged(this);
        }
    }

    private void NotifyChildrenChanged() => NotifyBehaviours(static behaviour => behaviour.NotifyChildrenChanged());

    private void NotifyParentChanged()
    {
        NotifyBehaviours(static behaviour => behaviour.NotifyParentChanged());
        for (int i = 0; i < children.Count; i++)
        {
            children[i].NotifyParentChanged();
        }
    }
}
