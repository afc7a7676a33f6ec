namespace MIRLAK.SceneHome.UI;

/// <summary>An app's icon.</summary>
public class MenuIconBase : UIBase
{
    public bool editModeFlg;

    public Action? goSceneAct;
}
