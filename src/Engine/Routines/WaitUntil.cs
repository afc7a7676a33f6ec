using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") : Wait
{
    public override bool KeepWaiting => !condition();

    public override string ToString() => $"until {description}";
}
