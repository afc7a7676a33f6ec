namespace MIRLAK.SceneHome.UI;

/// <summary>The dock, and the list of all apps that opens from it.</summary>
public class AppIconDockUI : UIBase
{
    public ClipPlayer? animationDockList;
}
