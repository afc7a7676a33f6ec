namespace MIRLAK.SceneContacts;

/// <summary>A card's enhancement tree.</summary>
public sealed class EnhanceTreeUI : UIBase
{
    public Action? backAction;

    /// <summary>What the tree's own lesson points at in the header.</summary>
    public RectTransform? headerBackBtn;

    public RectTransform? headerTitle;

    public Action? saveEnabledLauncherAct;

    public Action<bool>? headerActive;

    public int cardId => NotBuilt.Yet("Enhancement tree", 0);

    public bool isChara => NotBuilt.Yet("Enhancement tree", true);

    public void Clear() => NotBuilt.Yet("Enhancement tree");

    public void Reload() => NotBuilt.Yet("Enhancement tree");

    public void selectKaikaNode() => NotBuilt.Yet("Enhancement tree");

    public void CheckIntroTutorial() => NotBuilt.Yet("Enhancement tree");

}
