namespace MIRLAK.SceneHome.UI;

/// <summary>One page of app icons.</summary>
public class AppIconListMenu : UIBase
{
    public ClipPlayer? animationPage;

    public Canvas? Canvas => NotBuilt.Yet<Canvas?>("App icons", null);

    public void PlayOpenMenuAnimation(bool prevMenuPage) => NotBuilt.Yet("App icons", false);

    public void PlayCloseMenuAnimation(bool prevMenuPage) => NotBuilt.Yet("App icons", false);
}
