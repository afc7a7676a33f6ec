namespace Hexmoor.Engine;

/// <summary>
/// Hears, in each fixed step, of the colliders that touch one on its object or, beside a <see cref="Body2D"/>, one below it.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Called from the step after the contact began.</summary>
    void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>Also called when either collider is hidden; <paramref name="other"/> may have been destroyed.</summary>
    void OnTriggerExit2D(Collider2D other)
    {
    }
}
