using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>Waits as long as a condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") : Wait
{
    public override bool KeepWaiting => condition();

    public override string ToString() => $"while {description}";
}
