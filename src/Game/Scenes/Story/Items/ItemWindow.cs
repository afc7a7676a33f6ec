using EngineUtil;
using EngineUtil.Animation;

namespace MIRLAK.Adv;

/// <summary>A framed picture of an item.</summary>
public sealed class ItemWindow : UIBase
{
    [Bound] private Transform transItem = null!;
    [Bound] private RawImage imageIcon = null!;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Transform? transCenter;
    [Bound] private Transform? transLeft;
    [Bound] private Transform? transRight;

    /// <summary>From the end of its in clip to the end of its out clip.</summary>
    public bool IsOn { get; private set; }

    public string ImageName { get; private set; } = "";

    public WindowStillPos Pos { get; private set; }

    /// <returns>Its showing, which ends when it is on, or when the window goes first.</returns>
    public Routine? On(string image, WindowStillPos pos)
    {
        (ImageName, Pos) = (image, pos);
        var anchor = pos switch
        {
            WindowStillPos.Center => transCenter,
            WindowStillPos.Left => transLeft,
            WindowStillPos.Right => transRight,
            _ => null,
        };
        if (anchor != null)
        {
            transItem.SetParent(anchor, keepWorldPose: false);
        }

        return StartRoutine(Show(image));
    }

    /// <returns>Its hiding, which ends when it is off, or when the window goes first.</returns>
    public Routine? Off() => StartRoutine(Hide());

    private IEnumerator Show(string image)
    {
        if (animInOut != null)
        {
            Texture? picture = null;
            var isAnswered = false;
            GeneralImageManager.Load(image, loaded => (picture, isAnswered) = (loaded, true), tag: Manager.AssetTag);
            yield return Hide();
            yield return new WaitWhile(() => !isAnswered);
            imageIcon.Texture = picture;
            imageIcon.Enabled = picture != null;
            SetActive(animInOut, true);
            yield return animInOut.In();
        }

        IsOn = true;
    }

    private IEnumerator Hide()
    {
        if (animInOut != null && animInOut.SceneObject.ActiveSelf)
        {
            yield return animInOut.Out();
            SetActive(animInOut, false);
        }

        IsOn = false;
    }
}
