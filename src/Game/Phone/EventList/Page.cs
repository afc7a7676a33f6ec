/*
 * Shows or hides one image through Enabled, which hides the base's member.
 */
namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>One page mark.</summary>
public sealed class Page : UIBase
{
    [Bound] private Image? OnPageMark;

    public new bool Enabled
    {
        set => SetActive(OnPageMark, value);
    }
}
