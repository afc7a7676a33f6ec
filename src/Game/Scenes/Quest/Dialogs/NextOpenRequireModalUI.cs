namespace MIRLAK.SceneQuest.UI;

/// <summary>The stars that a locked part asks for, against those earned.</summary>
public sealed class NextOpenRequireModalUI : UIBase
{
    [Bound] private SceneObject starNeed = null!;
    [Bound] private Label starNeedNumText = null!;
    [Bound] private Slider gauge = null!;
    [Bound] private PushButton helpButton = null!;

    public void Initialize(bool isActiveStarNeed, int nowHaveStarNum, int starNeedNum)
    {
        SetActive(starNeed, isActiveStarNeed);
        starNeedNumText.Text = $"{nowHaveStarNum:#,0}/{starNeedNum:#,0}";
        gauge.Value = (float)nowHaveStarNum / Math.Max(starNeedNum, 1);
        SetButtonListener(helpButton, NextOpenRequireModalSetting.CreateNextOpenTipsModal);
    }
}
