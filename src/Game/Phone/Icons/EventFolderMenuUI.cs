/*
 * Declares a folder icon in MIRLAK.SceneHome.UI, a separate type from the class of the same name
 * in MIRLAK.SceneHome.UI.MenuIcon.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI;

/// <summary>The folder of the running events.</summary>
public class EventFolderMenuUI : MenuIconBase
{
    public void Initialize() => NotBuilt.Yet("App icons", false);

    public void CreateInFolderIcon(List<EventIconManager.EventIconData> eventDatas, HomeIcon baseIcon) => NotBuilt.Yet("App icons", false);
}
