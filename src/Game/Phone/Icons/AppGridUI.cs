using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>One grid of app icons.</summary>
public class AppGridUI : UIBase
{
    public AppMenuManager.AppCreatePosType PosType { get; set; }

    public bool IsCreateIconOverRimit { get; set; }

    public List<MenuIconBase> Icons { get; } = [];

    public void Init(
        AppMenuManager? appMenuManager,
        List<HomeAppLayoutManager.LayoutData>? layouts,
        List<EventIconManager.EventIconData>? revivalGachas,
        List<EventIconManager.EventIconData>? revivalEvents,
        bool addSwipe,
        Canvas? targetCanvas) => NotBuilt.Yet("App icons", false);

    public MenuIconBase? GetIcon(HomeIcon type) => NotBuilt.Yet<MenuIconBase?>("App icons", null);

    public void UpdateView(HomeIcon homeIcon) => NotBuilt.Yet("App icons", false);

    public void ResetIconPositions() => NotBuilt.Yet("App icons", false);
}
