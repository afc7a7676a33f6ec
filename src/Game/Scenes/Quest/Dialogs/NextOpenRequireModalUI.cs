/*
 * Fills the body of the requirement dialog: a sentence, and for a shortage of stars also a count,
 * a gauge and a help button that opens the tips. Initialize receives the close action from its
 * caller and gives it to the optional background button.
 */
namespace MIRLAK.SceneQuest.UI;

/// <summary>Why a part or chapter is shut and, for a part short of stars, the stars that it asks for against those earned.</summary>
public sealed class NextOpenRequireModalUI : UIBase
{
    [Bound] private MIRLAK.Modal.Button? blackBase;
    [Bound] private SceneObject starNeed = null!;
    [Bound] private Label starNeedNumText = null!;
    [Bound] private Slider gauge = null!;
    [Bound] private Label textSentence = null!;
    [Bound] private PushButton helpButton = null!;

    public void Initialize(Action? closeEvent, string textSentence, bool isActiveStarNeed, int nowHaveStarNum, int starNeedNum)
    {
        this.textSentence.Text = textSentence;
        SetActive(starNeed, isActiveStarNeed);
        SetActive(helpButton, isActiveStarNeed);
        if (isActiveStarNeed)
        {
            // With 1200 stars held and 1500 needed, the text reads 1,200/1,500 where the culture
            // groups by commas, and the gauge runs to 1500. The gauge only displays, so it takes
            // no input.
            starNeedNumText.Text = $"{nowHaveStarNum:#,0}/{starNeedNum:#,0}";
            gauge.Interactable = false;
            (gauge.MaxValue, gauge.Value) = (starNeedNum, nowHaveStarNum);
            SetButtonListener(helpButton, OnHelpButton);
        }

        blackBase?.ButtonInteractable = true;
        blackBase?.SetButtonListener(closeEvent, bOneShot: true);
    }

    public void OnHelpButton() => NextOpenRequireModalSetting.CreateNextOpenTipsModal();
}
