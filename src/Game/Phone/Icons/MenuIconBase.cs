namespace MIRLAK.SceneHome.UI;

/// <summary>An app's icon.</summary>
public class MenuIconBase : UIBase
{
    public bool editModeFlg;
    public bool isUpdatePlayableInfo = true;

    public Action? goSceneAct;

    public bool IsLauncher { get; set; }

    public void RegistPressAction(Action action, bool isRefleshActions, bool isPlayOneShot, bool sceneLoadedOnly) => NotBuilt.Yet("App icons", false);

    public void UnRegistPressAction(Action action) => NotBuilt.Yet("App icons", false);

    /// <summary>Recomputes the icon's badges and marks.</summary>
    protected virtual void _UpdatePlayableInfo() => NotBuilt.Yet("App icons", false);
}
