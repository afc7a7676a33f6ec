/*
 * Keeps one toast view per screen orientation, made on first use and then reused, and shows each
 * new message in the current orientation's view.
 */
namespace MIRLAK.Common;

/// <summary>Shows short messages that go away by themselves.</summary>
public sealed class ToastCommonManager : BehaviourSingleton<ToastCommonManager>
{
    /// <summary>
    /// The order matters: CurrentView takes index 1 in portrait and 0 otherwise.
    /// </summary>
    private static readonly string[] templates = ["Modal/Toast_Common", "Modal/Toast_Common_Vertical"];

    private readonly ToastCommon?[] toastCommon = new ToastCommon?[templates.Length];

    /// <summary>
    /// Asks the views of both orientations, as a toast may still be playing in the one the screen
    /// has turned from.
    /// </summary>
    public static bool IsToastNow => IsExistInstance && Instance.toastCommon.Any(view => view != null && !view.isEnd);

    /// <summary>
    /// Even reading this creates the current view if there is none yet; a view without a canvas
    /// reads as 0 and ignores the set.
    /// </summary>
    public static int CanvasSortingOrder
    {
        get => Instance.CurrentView().canvas?.SortingOrder ?? 0;
        set => Instance.CurrentView().canvas?.SortingOrder = value;
    }

    public static ToastCommon SetToastCommon(string text)
    {
        var view = Instance.CurrentView();
        view.SceneObject.RemoveParticlesInChilren();
        view.Set(text);
        return view;
    }

    private ToastCommon CurrentView()
    {
        var index = ScreenManager.IsPoartrait ? 1 : 0;
        return toastCommon[index] ??= Templates.Instantiate<ToastCommon>(templates[index], Transform);
    }
}
