namespace MIRLAK.SceneTouch.UI;

/// <summary>The actions that remain, as a number and as marks that go out one by one.</summary>
public sealed class TouchRimitCountUI : UIBase
{
    private const string SpentClip = "Efc";

    [Bound] private Label textTotal = null!;
    [Bound] private Label textCount = null!;
    [Bound] private RectTransform tutorialMask = null!;
    [Bound] private ClipPlayer[] countMarks = [];

    public RectTransform TutorialMask => tutorialMask;

    public int DrawMaxCount { set => textTotal.Text = $"{value:#,0}"; }

    public int DrawCount { set => textCount.Text = $"{value:#,0}"; }

    public void Initialize(int maxCount) => DrawMaxCount = DrawCount = maxCount;

    public void UpdateRimitCountMarks() => Spend(TouchSystem.UsedActionCount - 1);

    public void SetRimitCountMarks() => Spend(0);

    private void Spend(int firstMark)
    {
        DrawCount = TouchSystem.RimitActionCount;
        foreach (var mark in countMarks.Take(firstMark..TouchSystem.UsedActionCount))
        {
            mark.Play(SpentClip);
        }
    }
}
