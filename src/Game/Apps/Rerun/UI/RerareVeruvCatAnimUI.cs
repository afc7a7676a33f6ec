namespace MIRLAK.SceneRerareVeruv;

/// <summary>The panel's small status mark: not running, running, or free to open.</summary>
public class RerareVeruvCatAnimUI : UIBase
{
    [Bound] private SceneObject? openTypeImage;
    [Bound] private SceneObject? goImage;
    [Bound] private SceneObject? freeImage;

    public void SetMark(bool isStop)
    {
        SetActive(openTypeImage, isStop);
        SetActive(goImage, !isStop);
        SetActive(freeImage, false);
    }

    public void SetFreeMark()
    {
        SetActive(openTypeImage, false);
        SetActive(goImage, false);
        SetActive(freeImage, true);
    }
}
