using Common.Modal;

namespace MIRLAK.Common;

/// <summary>
/// A row of a screen that hangs under the header and belongs with it, such as the shop's counters and tabs: while it shows and no
/// dialog is open over the screen, the toasts' lane begins below it, ahead of every toast whenever it came, so that a toast hides
/// neither the figures that it reports nor the tabs the player goes on to. The row itself never moves.
/// </summary>
public sealed class LaneRow : BehaviourBase
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Keep();
    }

    protected override void OnLateFrame() => Keep();

    protected override void OnDisable()
    {
        base.OnDisable();
        ToastLane.Release(this);
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    private void Keep()
    {
        if (DialogFrame.Topmost is not null || Bottom() is not { } bottom)
        {
            ToastLane.Release(this);
            return;
        }

        ToastLane.Keep(this, 0, bottom);
    }

    /// <summary>How far the row's lower edge lies below the top of the canvas that holds it.</summary>
    private float? Bottom()
    {
        if (Transform is not RectTransform row || row.Parent is not RectTransform screen)
        {
            return null;
        }

        while (screen.SceneObject.GetComponent<Canvas>() is null && screen.Parent is RectTransform outer)
        {
            screen = outer;
        }

        var low = screen.InverseTransformPoint(row.TransformPoint(new Vector3(row.Rect.XMin, row.Rect.YMin, 0)));
        return screen.Rect.YMax - low.Y;
    }
}
