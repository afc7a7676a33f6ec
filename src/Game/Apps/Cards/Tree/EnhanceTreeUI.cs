using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

/// <summary>A card's enhancement tree.</summary>
public sealed class EnhanceTreeUI : UIBase
{
    [Bound] private Transform? iconRootObj;

    private SceneObject? mark;
    private CardTree? cardTreeInfo;
    private List<EnhanceTreeCsvManager.EnhanceTreePosData>? cardTreePosInfo;

    public Action? backAction;

    /// <summary>What the tree's own lesson points at in the header.</summary>
    public RectTransform? headerBackBtn;

    public RectTransform? headerTitle;

    public Action? saveEnabledLauncherAct;

    public Action<bool>? headerActive;

    public int cardId => NotBuilt.Yet("Enhancement tree", 0);

    public bool isChara => NotBuilt.Yet("Enhancement tree", true);

    public void Init(
        CardDataManager.CharaCardData card, CardTree cardTree, List<EnhanceTreeCsvManager.EnhanceTreePosData> layout, ContactsModalUI? modalUI) =>
        NotBuilt.Yet("Enhancement tree");

    public void Init(
        CardDataManager.MemoryCardData card, CardTree cardTree, List<EnhanceTreeCsvManager.EnhanceTreePosData> layout, ContactsModalUI? modalUI) =>
        NotBuilt.Yet("Enhancement tree");

    /// <summary>Forgets the tree drawn last: its records, and every node and line under the content; the pin mark stays.</summary>
    public void Clear()
    {
        (cardTreeInfo, cardTreePosInfo) = (null, null);
        foreach (var child in iconRootObj?.Children.Where(child => child.SceneObject != mark).ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }
    }

    public void Reload() => NotBuilt.Yet("Enhancement tree");

    public void selectKaikaNode() => NotBuilt.Yet("Enhancement tree");

    public void CheckIntroTutorial() => NotBuilt.Yet("Enhancement tree");

}
