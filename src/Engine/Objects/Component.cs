/*
 * Ties a component to the scene object that holds it, and passes its name, tag, transform and
 * component lookups on to that object, so they need SceneObject to be set. Releasing a component
 * on its own also takes it off its object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Hexmoor.Engine;

/// <summary>Something attached to a scene object. Made by <see cref="SceneObject.AddComponent{T}"/> or by a template.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Unknown until first asked for, then worked out from the component and kept.
    /// </summary>
    private PaintRole paintRole;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>What a canvas's painter makes of this component.</summary>
    internal PaintRole PaintRole => paintRole != PaintRole.Unknown ? paintRole : paintRole = PaintRoles.Of(this);

    /// <summary>
    /// The name is the object's, so setting it here renames the object itself. The copier already
    /// makes each new object with its source's name.
    /// </summary>
    [NotCopied]
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T[] GetComponentsInParent<T>() where T : class => SceneObject.GetComponentsInParent<T>();

    protected override void Release()
    {
        // Skipped when the whole object is going. A Behaviour runs its destroy step before it gets
        // here, while still attached.
        if (!SceneObject.IsBeingDestroyed)
        {
            SceneObject.RemoveComponent(this);
        }
    }
}
