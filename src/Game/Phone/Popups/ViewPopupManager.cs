using MIRLAK.Data;

namespace MIRLAK.Popup;

/// <summary>Shows the popups that greet the player at the home.</summary>
public class ViewPopupManager
{
    public static void Reset() => NotBuilt.Yet("Popups");

    public static IEnumerator Execute(PopupDataManager.PopupData? data, Action? onMoveScene, bool bViewHideBar) => NotBuilt.Routine("Popups");
}
