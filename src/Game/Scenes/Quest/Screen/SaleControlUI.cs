namespace MIRLAK.SceneQuest.UI;

/// <summary>The icons of the running sales, on the map.</summary>
public sealed class SaleControlUI : UIBase
{
    public void Initialize() => NotBuilt.Yet("Sales", false);
}
