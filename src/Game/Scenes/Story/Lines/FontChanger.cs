/*
 * Goes once over the labels below it, hidden ones included, when the scene starts, and swaps font
 * and line spacing except on the excluded ones.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.Adv;

/// <summary>Sets the story scene's labels in the plain font, for every language but Japanese.</summary>
public sealed class FontChanger : Behaviour
{
    [Bound] private Label[] excludeTexts = [];

    protected override void OnStart()
    {
        if (!Manager.IsSceneAdv || SaveData.Instance.userData.LanguageId == LanguageId.Japanese)
        {
            return;
        }

        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true).Except(excludeTexts))
        {
            label.Font = TextSettings.DefaultFont;
            label.LineSpacing = 1;
            // Measured after the new font and spacing, which change it. A label that needs 50 in a
            // height of 40 grows by 10, but only if it would otherwise cut its text off.
            var lacking = label.PreferredHeight - label.RectTransform.Rect.Height;
            if (label.Overflow == TextOverflow.Truncate && lacking > 0)
            {
                label.RectTransform.SizeDelta += new Vector2(0, lacking);
            }
        }
    }
}
