using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>Waits as long as a condition holds; given the object that it is about, it is lost as <see cref="WaitUntil"/> is.</summary>
public sealed class WaitWhile : Wait
{
    private readonly Func<bool> condition;
    private readonly WaitSubject? about;
    private readonly string description;

    public WaitWhile(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        this.condition = condition;
        this.description = description;
    }

    public WaitWhile(Func<bool> condition, EngineObject about, [CallerArgumentExpression(nameof(condition))] string description = "")
        : this(condition, description) => this.about = new WaitSubject(about, ToString());

    public override bool KeepWaiting => condition();

    public override bool IsLost => about is { IsGone: true } && KeepWaiting;

    internal override void Judge(Routine waiter) => about?.Judge(waiter, ToString());

    public override string ToString() => $"while {description}";
}
