/*
 * Writes two ready-made strings into their labels; the caller has already localized the text and
 * formatted the rate.
 */
namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>A boost's label and its rate.</summary>
public sealed class HantBoostInfoUI : UIBase
{
    [Bound] private Label? textInfo;
    [Bound] private Label? textBoostNum;

    public void Set(string info, string boostNum)
    {
        SetText(textInfo, info);
        SetText(textBoostNum, boostNum);
    }
}
