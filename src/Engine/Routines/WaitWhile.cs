using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>Waits as long as a condition holds; given the object that it is about, it is lost as <see cref="WaitUntil"/> is.</summary>
public sealed class WaitWhile(Func<bool> condition, EngineObject? about = null, [CallerArgumentExpression(nameof(condition))] string description = "") : Wait
{
    public override bool KeepWaiting => condition();

    public override bool IsLost => about is { IsDestroyed: true } && KeepWaiting;

    public override string ToString() => $"while {description}";
}
