namespace MIRLAK.SceneHome.UI;

/// <summary>The dock, and the list of all apps that opens from it.</summary>
public class AppIconDockUI : UIBase
{
    public ClipPlayer? animationDockList;

    public bool IsOpenedDockMenu => NotBuilt.Yet("App icons", false);

    public bool PlayingDockMenuAnimation => NotBuilt.Yet("App icons", false);

    public void ChangeEnableDockMenu(bool enable) => NotBuilt.Yet("App icons", false);
}
