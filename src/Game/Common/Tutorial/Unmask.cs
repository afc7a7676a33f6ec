namespace MIRLAK.Tutorial;

/// <summary>One hole in the tutorial's dimming.</summary>
public sealed class Unmask : BehaviourBase
{
    /// <summary>Room left on each side of a word that the hole hugs.</summary>
    private const float TextMargin = 10;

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

        Arrow.FadeWith(this, follows ? target : null);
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

        var own = target.ScreenRect();
        var hugged = HugText(target, own);
        var area = hugged.Equals(own) ? TakenPresses(target, own) : hugged;
        var (min, max) = (parent.ScreenToLocal(area.Min), parent.ScreenToLocal(area.Max));
        Transform.LocalPosition = new Vector3((min + max) / 2, 0);
        RectTransform.SizeDelta = max - min;
    }

    /// <summary>
    /// The rectangle and the parts laid on it that take presses for it where they hang over its edge, such as the number plate under a
    /// map's panel: the hole shows all that a press can reach. What a mask clips, as the rows of a list beyond its view, is left out.
    /// </summary>
    private static Rect TakenPresses(Transform target, Rect area)
    {
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child is not RectTransform rect || !child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true })
            {
                area = area.Union(rect.ScreenRect());
            }

            if (child.GetComponent<PaintScope>() is not { Enabled: true })
            {
                area = TakenPresses(child, area);
            }
        }

        return area;
    }

    /// <summary>
    /// A box that holds nothing but a one-line word is often wider than the word, to leave room for longer names; the hole
    /// then narrows to the word, so that it does not reach into its neighbours.
    /// </summary>
    private static Rect HugText(RectTransform target, Rect area)
    {
        var label = target.GetComponent<Label>() ?? (target.ChildCount == 1 ? target.GetChild(0).GetComponent<Label>() : null);
        if (label == null || !label.SceneObject.ActiveInHierarchy || label.Wrap || string.IsNullOrEmpty(label.Text) || target.Rect.Width <= 0)
        {
            return area;
        }

        var scale = area.Width / target.Rect.Width;
        var width = (label.PreferredWidth + 2 * TextMargin) * scale;
        if (width >= area.Width)
        {
            return area;
        }

        var x = label.Alignment switch
        {
            Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => area.X,
            Alignment.TopRight or Alignment.Right or Alignment.BottomRight => area.XMax - width,
            _ => area.X + (area.Width - width) / 2,
        };
        return new Rect(x, area.Y, width, area.Height);
    }
}
