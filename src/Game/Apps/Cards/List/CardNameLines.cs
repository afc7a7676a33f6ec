namespace MIRLAK.SceneContacts;

/// <summary>
/// Lays a card's name in the two lines under its picture with its words whole, where a Japanese name, written without spaces, would
/// otherwise break wherever its line runs out (見ててくださ|いっす！).
/// </summary>
public static class CardNameLines
{
    /// <summary>The most that the letters of a name close up, as a share of its size, to keep it on one line.</summary>
    public const float MostTightening = 0.1f;

    /// <summary>What a closed-up name leaves free at each side, so that it never meets its neighbour's.</summary>
    public const float Clearance = 2;

    /// <summary>The marks after which a name may go on to a second line.</summary>
    private const string Parts = "、，,・ 　";

    /// <summary>What a name in Latin letters leaves free at each side of the tile, so that its lines stand under the picture.</summary>
    public const float LatinMargin = 11;

    /// <summary>
    /// The name as the label shows it. A Japanese name too wide for a line goes on to a second after the comma, middle dot or space
    /// that parts it most evenly into two lines that each fit; one with no such mark closes up its letters, by at most
    /// <see cref="MostTightening"/> of its size between two of them, to stay on one line clear of its neighbours. A name in Latin
    /// letters wider than the picture goes on to a second line at the space that parts it most evenly into two lines that each stand
    /// within <see cref="LatinMargin"/> of the tile's sides; one that cannot be parted so is left to the label.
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

        if (!name.Any(IsWide))
        {
            var within = box - (2 * LatinMargin);
            return WidthOf(label, name) <= within ? name : Parted(label, name, within, " ") ?? name;
        }

        if (WidthOf(label, name) <= box)
        {
            return name;
        }

        if (Parted(label, name, box, Parts) is { } parted)
        {
            return parted;
        }

        var tightening = (WidthOf(label, name) - (box - 2 * Clearance)) / Math.Max(1, name.Length - 1);
        if (!name.Any(Parts.Contains) && tightening <= label.FontSize * MostTightening)
        {
            label.LetterSpacing = -tightening;
        }

        return name;
    }

    /// <summary>The name in two lines, parted after the one of those marks that leaves the longer line shortest, when both fit.</summary>
    private static string? Parted(Label label, string name, float width, string marks)
    {
        var (best, widest) = (-1, float.PositiveInfinity);
        for (var i = 1; i < name.Length; i++)
        {
            if (!marks.Contains(name[i - 1]))
            {
                continue;
            }

            var longer = Math.Max(WidthOf(label, name[..i].TrimEnd()), WidthOf(label, name[i..].TrimStart()));
            if (longer <= width && longer < widest)
            {
                (best, widest) = (i, longer);
            }
        }

        return best > 0 ? name[..best].TrimEnd() + "\n" + name[best..].TrimStart() : null;
    }

    /// <summary>A Japanese letter or mark, or a full-width one, such as a line may break between.</summary>
    private static bool IsWide(char c) => c is (>= '\u3000' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static float WidthOf(Label label, string text) =>
        new TextLayout(text, label.SettingsFor(new Vector2(float.PositiveInfinity)) with { RichText = false }).Size.X;
}
