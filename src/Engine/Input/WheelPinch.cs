namespace Hexmoor.Engine;

/// <summary>While one of these is shown, the wheel also makes two raw touches that spread or close around the pointer.</summary>
public sealed class WheelPinch : Behaviour
{
    private static int shownCount;

    internal static bool IsWanted => shownCount > 0;

    protected override void OnEnable() => shownCount++;

    protected override void OnDisable() => shownCount--;
}
