namespace MIRLAK.SceneTouch.UI;

/// <summary>The actions that remain, as a number and as marks that go out one by one.</summary>
public sealed class TouchRimitCountUI : UIBase
{
    private const string SpentClip = "Efc";

    private readonly List<ClipPlayer?> countMarks = [];

    [Bound] private RectTransform? baseImage;
    [Bound] private Label textTotal = null!;
    [Bound] private Label textCount = null!;
    [Bound] private SceneObject? layoutCountMark;
    [Bound] private RectTransform? countMarkRect;
    [Bound] private RectTransform tutorialMask = null!;

    private int drawMaxCount;
    private int drawCount;

    public RectTransform? BaseImageRect => baseImage;

    public RectTransform TutorialMask => tutorialMask;

    /// <summary>Where the marks are laid out.</summary>
    public RectTransform? CountMarkRect => countMarkRect;

    /// <summary>The mark of the next action to be taken, the last one when a single action is left; null once none is.</summary>
    public RectTransform? NextMark =>
        countMarks.ElementAtOrDefault(TouchSystem.RimitActionMax - TouchSystem.RimitActionCount) is { } mark && mark != null ? mark.RectTransform : null;

    public int DrawMaxCount { set => SetText(textTotal, $"{drawMaxCount = value:#,0}"); }

    public int DrawCount { set => SetText(textCount, $"{drawCount = value:#,0}"); }

    /// <summary>The marks are laid out beforehand; their number need not be the limit.</summary>
    public void Initialize(int maxCount)
    {
        DrawMaxCount = DrawCount = maxCount;
        if (layoutCountMark != null)
        {
            countMarks.AddRange(layoutCountMark.GetComponentsInChildren<ClipPlayer>().Where(mark => mark.SceneObject != layoutCountMark));
        }
    }

    /// <summary>Puts out the mark of the action just taken.</summary>
    public void UpdateRimitCountMarks()
    {
        var (max, rest) = (TouchSystem.RimitActionMax, TouchSystem.RimitActionCount);
        DrawCount = rest;
        if (countMarks.Count > 0)
        {
            Spend(max - rest - 1);
        }
    }

    /// <summary>Puts out the marks of every action already taken, for a visit that is taken up again.</summary>
    public void SetRimitCountMarks()
    {
        var (max, rest) = (TouchSystem.RimitActionMax, TouchSystem.RimitActionCount);
        if (max == rest)
        {
            return;
        }

        DrawCount = rest;
        for (var index = 0; index < max - rest; index++)
        {
            Spend(index);
        }
    }

    /// <summary>Lights again the mark of an action that was not taken after all: the first of those that are out.</summary>
    public void GiveBackRimitCountMark()
    {
        var (max, rest) = (TouchSystem.RimitActionMax, TouchSystem.RimitActionCount);
        DrawCount = rest;
        if (countMarks.ElementAtOrDefault(max - rest) is { } mark && mark != null)
        {
            mark.Sample(SpentClip, 0);
            mark.Stop();
        }
    }

    /// <summary>The marks go out at once as it is; there is nothing to hurry.</summary>
    public void AnimationSkip()
    {
    }

    private void Spend(int index)
    {
        if (countMarks.ElementAtOrDefault(index) is { } mark && mark != null)
        {
            mark.Enabled = true;
            mark.Play(SpentClip);
        }
    }
}
