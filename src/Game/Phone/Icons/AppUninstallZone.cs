namespace MIRLAK.SceneHome.UI;

/// <summary>Where an icon is dropped to uninstall its app.</summary>
public class AppUninstallZone : UIBase
{
    public bool Enable
    {
        set => NotBuilt.Yet("App icons", false);
    }
}
