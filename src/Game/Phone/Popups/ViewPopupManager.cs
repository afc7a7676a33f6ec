namespace MIRLAK.Popup;

/// <summary>Shows the popups that greet the player at the home.</summary>
public class ViewPopupManager
{
    public static void Reset() => NotBuilt.Yet("Popups");
}
