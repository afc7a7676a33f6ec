namespace MIRLAK.SceneQuest.UI;

/// <summary>The mark on the part that the player is at.</summary>
public sealed class LocationMarkUI : UIBase
{
    [Bound] private RectTransform rectSelf = null!;
    [Bound] private RectTransform rectMark = null!;

    public RectTransform RectSelf => rectSelf;

    public RectTransform RectMark => rectMark;
}
