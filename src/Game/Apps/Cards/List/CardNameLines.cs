namespace MIRLAK.SceneContacts;

/// <summary>
/// Lays a card's name in the two lines under its picture with its words whole, where a Japanese name, written without spaces, would
/// otherwise break wherever its line runs out (見ててくださ|いっす！).
/// </summary>
public static class CardNameLines
{
    /// <summary>The most that the letters of a name close up, as a share of its size, to keep it on one line.</summary>
    public const float MostTightening = 0.08f;

    /// <summary>The marks after which a name may go on to a second line.</summary>
    private const string Parts = "、，,・ 　";

    /// <summary>
    /// The name as the label shows it. One a little too wide for a line closes up its letters, by at most <see cref="MostTightening"/>
    /// of its size between two of them; a longer one goes on to a second line after the comma, middle dot or space that parts it most
    /// evenly into two lines that each fit. Any other name is left to the label.
    /// </summary>
    public static string? Fit(Label? label, string? name)
    {
        if (label == null)
        {
            return name;
        }

        label.LetterSpacing = 0;
        var box = label.RectTransform.Rect.Width;
        if (string.IsNullOrEmpty(name) || box <= 0 || name.Contains('\n'))
        {
            return name;
        }

        var width = WidthOf(label, name);
        if (width <= box)
        {
            return name;
        }

        var tightening = (width - box) / Math.Max(1, name.Length - 1);
        if (tightening <= label.FontSize * MostTightening)
        {
            label.LetterSpacing = -tightening;
            return name;
        }

        var (best, widest) = (-1, float.PositiveInfinity);
        for (var i = 1; i < name.Length; i++)
        {
            if (!Parts.Contains(name[i - 1]))
            {
                continue;
            }

            var longer = Math.Max(WidthOf(label, name[..i].TrimEnd()), WidthOf(label, name[i..].TrimStart()));
            if (longer <= box && longer < widest)
            {
                (best, widest) = (i, longer);
            }
        }

        return best < 0 ? name : name[..best].TrimEnd() + "\n" + name[best..].TrimStart();
    }

    private static float WidthOf(Label label, string text) =>
        new TextLayout(text, label.SettingsFor(new Vector2(float.PositiveInfinity)) with { RichText = false }).Size.X;
}
