namespace MIRLAK.Tutorial;

/// <summary>One hole in the tutorial's dimming.</summary>
public sealed class Unmask : BehaviourBase
{
    private readonly ResizeWatch window = new();
    private RectTransform? target;
    private bool follows;

    /// <summary>The rectangle whose place and size the hole follows, on whatever canvas.</summary>
    public RectTransform? FitTarget
    {
        get => follows ? target : null;
        set => Cover(value, follow: true);
    }

    /// <summary>Covers the rectangle where it is now, and stays there when it moves.</summary>
    public void FitOnce(RectTransform rect) => Cover(rect, follow: false);

    protected override void OnLateFrame()
    {
        if (window.IsSettling() || follows)
        {
            Fit();
        }
    }

    private void Cover(RectTransform? rect, bool follow)
    {
        (target, follows) = (rect, follow);
        Fit();
    }

    private void Fit()
    {
        if (target == null || Transform.Parent is not RectTransform parent)
        {
            return;
        }

        var area = target.ScreenRect();
        var (min, max) = (parent.ScreenToLocal(area.Min), parent.ScreenToLocal(area.Max));
        Transform.LocalPosition = new Vector3((min + max) / 2, 0);
        RectTransform.SizeDelta = max - min;
    }
}
