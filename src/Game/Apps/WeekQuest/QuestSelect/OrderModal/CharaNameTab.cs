using EngineUtil;
using MIRLAK.Common.Tab;

namespace MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;

/// <summary>A tab of the order dialog: the name and the small face of one of the troupe who asks.</summary>
public sealed class CharaNameTab : TabToggle
{
    [Bound] private RawImage? imageChara;

    public void LoadIcon(string path) => GeneralImageManager.Load(path, imageChara);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetTabName("");
        SetTexture(imageChara, null);
    }
}
