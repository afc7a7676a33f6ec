/*
 * Shows a stage's sin by number, 1 to 7, as a band colour and a localized name. Set does both;
 * each half can also be called alone.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The stage's sin: its name, on a band of its colour.</summary>
public class BattleStageTitleUI : UIBase
{
    [Bound] private Graphic? colorAttributeImage;
    [Bound] private Label? attributeText;

    public Color pride;
    public Color greed;
    public Color envy;
    public Color wrath;
    public Color lust;
    public Color glutony;
    public Color sloth;

    public void Set(int attribute)
    {
        // Zero or less means no sin, and the title keeps what it showed before.
        if (attribute <= 0)
        {
            return;
        }

        ChangeColor(attribute);
        ChangeAttributeText(attribute);
    }

    public void ChangeColor(int attribute)
    {
        Color? color = attribute switch
        {
            1 => pride,
            2 => greed,
            3 => envy,
            4 => wrath,
            5 => lust,
            6 => glutony,
            7 => sloth,
            _ => null,
        };
        // A number above 7 has no colour and leaves the band as it was, though Set still changes
        // the text.
        if (color is { } chosen)
        {
            SetColor(colorAttributeImage, chosen);
        }
    }

    /// <summary>
    /// The number is padded to two digits, so 3 looks up BATTLE_STAGE_ATTRIBUTE_03.
    /// </summary>
    public void ChangeAttributeText(int attribute) =>
        SetText(attributeText, LocalizeManager.Get(string.Format("BATTLE_STAGE_ATTRIBUTE_{0:00}", attribute)));
}
