/*
 * Calls the given delegate synchronously on the caller's stack, without creating the manager; a
 * null delegate throws.
 */
namespace WholeInput;

/// <summary>Runs a gesture's callback at once.</summary>
public sealed class CommonInputControl : BehaviourSingleton<CommonInputControl>
{
    public delegate void OnTouch();

    public delegate void OnSwipe();

    public static void Touch(OnTouch onTouch) => onTouch();

    public static void Swipe(OnSwipe onSwipe) => onSwipe();
}
