using Common.Modal;
using MIRLAK.Modal;

namespace MIRLAK.Common;

/// <summary>
/// Space and Enter move on a line or a guide's bubble as a click does. A dialog over it, such as the quit question of the back key,
/// takes the keys instead (Space and Enter press its main or only button), and a field that takes text keeps them for its typing.
/// </summary>
public static class LineKeys
{
    /// <summary>How long after a line last waited for the keys they still count as its: the pause between two lines.</summary>
    private const double Linger = 0.5;

    private static double lastAsked = double.NegativeInfinity;

    /// <summary>
    /// Whether a line waits for the keys, or did a moment ago, as in the pause before the next: a page whose lines come first leaves
    /// them the keys meanwhile.
    /// </summary>
    public static bool Awaited => Time.UnscaledPrecise - lastAsked is >= 0 and < Linger;

    /// <summary>
    /// True in the frame that either key goes down, unless a dialog other than those beneath the line is open. Without dialogs named
    /// beneath it, the line lies under every dialog that shows, whoever opened it.
    /// </summary>
    public static bool WasPressed(IReadOnlySet<SceneObject>? beneath = null)
    {
        lastAsked = Time.UnscaledPrecise;
        return !Input.TextEntryActive && (Input.WasKeyPressed(Key.Space) || Input.WasKeyPressed(Key.Enter))
            && !ModalManager.ObjectList.Exists(dialog => dialog.ActiveInHierarchy && beneath?.Contains(dialog) != true)
            && (beneath is not null || !DialogKeys.HoldAny());
    }
}
