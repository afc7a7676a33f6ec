using MIRLAK.Common;
using MIRLAK.Localize;

namespace MIRLAK.Option;

/// <summary>
/// A settings panel keeps its changes only when its Save is pressed, and drops them when it is left. The player is told, so that a
/// tab changed with a change still pending never undoes it without a word.
/// </summary>
public static class UnsavedChanges
{
    /// <summary>Says that the changes of a panel that is being left were put back; nothing when there were none.</summary>
    public static void Dropped(bool pending)
    {
        if (pending)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("OPTION_UNSAVED_DROPPED"));
        }
    }

    /// <summary>Says that the changes of a panel's two tabs still wait for its Save there, while another tab, with a Save of its own, shows.</summary>
    public static void Waiting(bool pending, string firstTabKey, string secondTabKey)
    {
        if (pending)
        {
            ToastCommonManager.SetToastCommon(
                string.Format(LocalizeManager.Get("OPTION_UNSAVED_WAITING"), LocalizeManager.Get(firstTabKey), LocalizeManager.Get(secondTabKey)));
        }
    }
}
