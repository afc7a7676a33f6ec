/*
 * Passes the engine's trigger callbacks on to one delegate, with the kind of contact and the other
 * collider. Initialize sets that delegate, and a later call replaces it; until the first call,
 * contacts are dropped.
 */
namespace RhythmGame;

/// <summary>An area that tells its owner what touches it.</summary>
public sealed class ColliderObject : Behaviour, ITriggerHandler2D
{
    [Bound] private RawImage? imageDebugCollider;
    [Bound] private BoxCollider2D collider2D = null!;

    private Action<TriggerType, Collider2D>? onTrigger;

    public enum TriggerType
    {
        None = -1,
        Enter = 0,
        Stay = 1,
        Exit = 2,
    }

    public void Initialize(Action<TriggerType, Collider2D> callback) => onTrigger = callback;

    public void SetEnableCollider(bool enable) => collider2D.Enabled = enable;

    public void SetEnableDebugRender(bool enable) => imageDebugCollider?.SceneObject.SetActive(enable);

    public void OnTriggerEnter2D(Collider2D other) => onTrigger?.Invoke(TriggerType.Enter, other);

    public void OnTriggerStay2D(Collider2D other) => onTrigger?.Invoke(TriggerType.Stay, other);

    public void OnTriggerExit2D(Collider2D other) => onTrigger?.Invoke(TriggerType.Exit, other);

    /// <summary>
    /// The debug image starts hidden and shows only after a call that asks for it.
    /// </summary>
    protected override void OnCreate() => SetEnableDebugRender(false);
}
