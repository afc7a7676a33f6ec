using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>
/// Waits until a condition holds. Given the object that the condition is about, such as a dialog whose answer it waits for, the wait is
/// lost when that object is destroyed first, or switched off itself after the wait has seen it on, and the routine is stopped as one
/// waiting on a destroyed object's clip is (see <see cref="WaitSubject"/>). Only an object can be given: a null one is reported and the
/// wait lost.
/// </summary>
public sealed class WaitUntil : Wait
{
    private readonly Func<bool> condition;
    private readonly WaitSubject? about;
    private readonly string description;

    public WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        this.condition = condition;
        this.description = description;
    }

    public WaitUntil(Func<bool> condition, EngineObject about, [CallerArgumentExpression(nameof(condition))] string description = "")
        : this(condition, description) => this.about = new WaitSubject(about, ToString());

    public override bool KeepWaiting => !condition();

    public override bool IsLost => about is { IsGone: true } && KeepWaiting;

    internal override void Judge(Routine waiter) => about?.Judge(waiter, ToString());

    public override string ToString() => $"until {description}";
}
