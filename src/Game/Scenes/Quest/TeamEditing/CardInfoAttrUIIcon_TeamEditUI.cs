/*
 * Shows an attribute value and marks its change against the value kept for the same team number,
 * by text colour and arrow. Init must come before the first SetValue, because it reads the label's
 * own colour, which SetValue restores when nothing has changed. CacheDefaultAttrValues supplies
 * the starting values.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>A team's strength in one attribute, and whether it has risen or fallen since the editor opened.</summary>
public sealed class CardInfoAttrUIIcon_TeamEditUI : UIBase
{
    private static readonly Color Color_ParamUp = new(0, 0.6235294f, 0.6235294f, 1);
    private static readonly Color Color_ParamDown = new(0.9058824f, 0.1254902f, 0.7372549f, 1);

    private readonly Dictionary<int, int> defaultAttrValues = [];

    [Bound] private Image icon = null!;
    [Bound] private Label? nameText;
    [Bound] private Label valueText = null!;
    [Bound] private SceneObject stageEffect = null!;
    [Bound] private SceneObject upArrow = null!;
    [Bound] private SceneObject downArrow = null!;

    private Color defaultTextColor;

    public void Init(int sin, int num, bool isStageAttr)
    {
        defaultTextColor = valueText.Color;
        SetSprite(icon, Resources.Load<Sprite>($"Contacts/icon_attribute/icon_attribute_s_{sin:D2}"));
        SetText(nameText, LocalizeManager.Get($"CONTACTS_PARAM{sin}"));
        // The format groups thousands and still prints 0 as a digit.
        valueText.Text = $"{num:#,0}";
        SetActive(stageEffect, isStageAttr);
        SetActive(upArrow, false);
        SetActive(downArrow, false);
    }

    public void CacheDefaultAttrValues(int teamNo, int attrNum) => defaultAttrValues[teamNo] = attrNum;

    public void SetValue(int teamNo, int num)
    {
        // A team without a kept value is compared with num itself, so it shows no change. With
        // 1200 kept, 1350 gives 150: the rise colour and the up arrow.
        var change = num - defaultAttrValues.GetValueOrDefault(teamNo, num);
        valueText.Text = $"{num:#,0}";
        valueText.Color = change > 0 ? Color_ParamUp : change < 0 ? Color_ParamDown : defaultTextColor;
        if (change != 0)
        {
            SetActiveArrowIcon(change > 0);
        }
        else
        {
            SetActive(upArrow, false);
            SetActive(downArrow, false);
        }
    }

    public void SetActiveArrowIcon(bool isUp)
    {
        SetActive(upArrow, isUp);
        SetActive(downArrow, !isUp);
    }
}
