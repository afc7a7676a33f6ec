using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Tutorial;

/// <summary>The window in which a tutorial speaks.</summary>
public sealed class Message : UIBase
{
    private const string InClip = "Tutorial_In_01";
    private const string SpecialInClip = "Tutorial_In_02";
    private const string OutClip = "Wid_Out";
    private const string PlainWindow = "Wid_Nomal";

    [Bound] private Canvas canvas = null!;
    [Bound] private Transform?[] transforms = [];
    [Bound] private Transform transMessageRoot = null!;
    [Bound] private AnimationInOut anmInOut = null!;
    [Bound] private RectTransform rectMessageWindow = null!;
    [Bound] private EmojiText textSentence = null!;
    private Graphic[]? raycastTargets;
    private RectTransform? rectRhythmGameTutorialWindow;

    public enum Position
    {
        Bottom,
        Top,
        Right,
        Left,
        Center,
        BottomLeft,
    }

    public bool bOpen { get; private set; }

    public Position Pos
    {
        set => SetPos((int)value);
    }

    public RectTransform RectMessageWindow =>
        (rectRhythmGameTutorialWindow ??= rectMessageWindow.Find(PlainWindow) as RectTransform) ?? rectMessageWindow;

    public void SetPos(int pos)
    {
        if (transforms.ElementAtOrDefault(pos) is { } anchor)
        {
            transMessageRoot.SetParent(anchor, false);
            transMessageRoot.RectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    public void SetSortingOrder(int sortingOrder) => canvas.SortingOrder = sortingOrder;

    /// <summary>An open window only changes its text.</summary>
    public IEnumerator Open(string text, bool isSpecial = false)
    {
        SetText(textSentence, text);
        SetActive(anmInOut, true);
        raycastTargets ??= [.. GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.RaycastTarget)];
        SetTouchable(true);
        if (!bOpen)
        {
            anmInOut.SetAnimationName(isSpecial ? SpecialInClip : InClip, OutClip);
            yield return anmInOut.In();
            bOpen = true;
        }
    }

    /// <summary>Waits for a release anywhere on the screen.</summary>
    public IEnumerator WaitTap()
    {
        // The release that ended the last wait must not end this one too.
        yield return null;
        while (!Input.MouseUp)
        {
            yield return null;
        }

        SePlayer.PlaySE(SeId.Tap);
    }

    public IEnumerator Close()
    {
        bOpen = false;
        if (anmInOut.IsActiveAndEnabled)
        {
            yield return anmInOut.Out();
        }

        SetTouchable(false);
    }

    /// <summary>Opens the window with the text and waits for a tap.</summary>
    public IEnumerator Say(string text)
    {
        yield return Open(text);
        yield return WaitTap();
    }

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        canvas.SetCanvasCamera();
        SetActive(anmInOut, false);
    }

    private void SetTouchable(bool flag) => Array.ForEach(raycastTargets ?? [], graphic => SetRaycastTarget(graphic, flag));
}
