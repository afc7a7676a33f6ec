using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>
/// Waits until a condition holds. Given the object that the condition is about, such as a dialog whose answer it waits for, the wait is
/// lost when that object is destroyed first, and the routine is stopped as one waiting on a destroyed object's clip is.
/// </summary>
public sealed class WaitUntil(Func<bool> condition, EngineObject? about = null, [CallerArgumentExpression(nameof(condition))] string description = "") : Wait
{
    public override bool KeepWaiting => !condition();

    public override bool IsLost => about is { IsDestroyed: true } && KeepWaiting;

    public override string ToString() => $"until {description}";
}
