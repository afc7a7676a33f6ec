/*
 * Opens the stamp panel on one of its two faces, fills it with copies of a template and reports
 * the stamp that was tapped. OpenFree builds its whole list and starts WatchOutside, while
 * OpenForce only shows the face and AddForceStamp adds each choice. Taps on either face go through
 * Pick, which lets one through per opening and then closes the panel. ForceSelectClose closes it
 * from outside and empties the forced list.
 */
namespace RoomDate;

/// <summary>
/// The stamp panel of a call: its free face offers the player's own stamps at any time, its forced face the stamps of a stamp choice.
/// One opening takes one pick: further taps while it closes are ignored, so a choice is never answered twice.
/// </summary>
public class RoomDateVideoStampSelectUI : UIBase
{
    private const string InClip = "Stamp_Wid_In";
    private const string OutClip = "Stamp_Wid_Out";

    private static readonly int[] FreeStamps = [35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46];

    [Bound] private Camera? camera;
    [Bound] private ClipPlayer? anim;
    [Bound] private SceneObject? free;
    [Bound] private SceneObject? force;
    [Bound] private RectTransform? freeStampRoot;
    [Bound] private SceneObject? freeStampPrefab;
    [Bound] private RectTransform? forceStampRoot;
    [Bound] private SceneObject? forceStampPrefab;
    [Bound] private RectTransform? rect;

    /// <summary>
    /// The button that belongs to the panel; a tap on it does not count as outside. While it is
    /// null, only the panel's own area is spared.
    /// </summary>
    public RectTransform? btnRect;
    public bool isFreeOpen;

    /// <summary>
    /// Cleared by each opening and set by the first pick, so taps during the closing clip have no
    /// effect.
    /// </summary>
    private bool isPicked;

    public void OpenFree(Action<string> selectStamp)
    {
        isFreeOpen = true;
        isPicked = false;
        SceneObject.SetActive(true);
        SetActive(free, true);
        SetActive(force, false);
        // Copies from the last opening are removed first, or the twelve stamps would be added to
        // them again. The template is left in place to copy from.
        ClearList(freeStampRoot, freeStampPrefab);
        SetActive(freeStampPrefab, false);
        foreach (var id in FreeStamps)
        {
            if (freeStampPrefab != null && Instantiate<RoomDateVideoStampSelectBarUI>(freeStampPrefab, freeStampRoot) is { } bar)
            {
                // The template itself is switched off, so each copy has to be switched on.
                bar.SceneObject.SetActive(true);
                bar.FreeInit(id, name => Pick(() => selectStamp(name)));
            }
        }

        anim?.Play(InClip);
        StartRoutine(WatchOutside());
    }

    public void OpenForce()
    {
        isPicked = false;
        SceneObject.SetActive(true);
        SetActive(free, false);
        SetActive(force, true);
        SetActive(forceStampPrefab, false);
        anim?.Play(InClip);
    }

    public void AddForceStamp(Select.Data data, Action<Select.Data> selectStamp)
    {
        if (forceStampPrefab != null && Instantiate<RoomDateVideoStampSelectBarUI>(forceStampPrefab, forceStampRoot) is { } bar)
        {
            bar.SceneObject.SetActive(true);
            bar.ForceInit(data, chosen => Pick(() => selectStamp(chosen)));
        }
    }

    public IEnumerator Close()
    {
        isFreeOpen = false;
        anim?.Play(OutClip);
        // The wait also ends if the panel is hidden from elsewhere or its clip player is gone.
        yield return new WaitWhile(() => anim != null && anim.IsPlayingClip(OutClip) && SceneObject.ActiveInHierarchy);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Runs on the manager rather than on this panel, because Close switches the panel off and the
    /// list must still be cleared after that. Without a manager instance nothing happens.
    /// </summary>
    public void ForceSelectClose() => RoomDateCoroutineManager.Instance?.StartRoutine(CloseForced());

    private void Pick(Action pick)
    {
        if (isPicked)
        {
            return;
        }

        isPicked = true;
        // The choice is reported before the closing clip starts, so the caller does not wait for
        // the animation.
        pick();
        StartRoutine(Close());
    }

    private IEnumerator CloseForced()
    {
        yield return Close();
        ClearList(forceStampRoot, forceStampPrefab);
    }

    private static void ClearList(RectTransform? root, SceneObject? template)
    {
        if (root == null)
        {
            return;
        }

        // Works on a copy of the children, since destroying them may change the list being walked.
        foreach (var child in root.Children.ToArray())
        {
            if (template == null || child.SceneObject != template)
            {
                Destroy(child.SceneObject);
            }
        }
    }

    /// <summary>A tap outside the panel and its button closes the free face.</summary>
    private IEnumerator WatchOutside()
    {
        // The tap that opened the panel has to end first.
        while (Input.FirstPress() != null)
        {
            yield return null;
        }

        while (SceneObject.ActiveInHierarchy)
        {
            if (Input.FirstPress() is { } press && camera != null)
            {
                var point = camera.ScreenToWorldPoint(new Vector3(press.Position, 0));
                // The forced face must be answered, so a tap seen while it is open ends the watch
                // instead of closing the panel.
                if (force != null && force.ActiveSelf)
                {
                    isFreeOpen = false;
                    yield break;
                }

                // A tap on the button is left to the button's own handler; closing here as well
                // would make one tap act twice.
                if (!Inside(rect, point) && (btnRect == null || !Inside(btnRect, point)))
                {
                    StartRoutine(Close());
                    yield break;
                }
            }

            yield return null;
        }
    }

    private static bool Inside(RectTransform? area, Vector3 point)
    {
        if (area == null)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, which holds for an area that is
        // not rotated. Edges count as inside: with corners at (-2, -1) and (2, 1), the point (2,
        // 0) is in and (2.1, 0) is out.
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }
}
