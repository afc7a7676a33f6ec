namespace MIRLAK.Tutorial;

/// <summary>
/// Which way a guide's hand comes to its target, where more than one way leaves its tip there: the one that hides least of what the
/// step speaks of, and then of the screen's other lines and buttons. A line with any part under the hand no longer reads, so it counts
/// in full; a line inside what is lit beside the target counts most; a button's face counts by how much of it the hand lies over; a
/// part of the hand off the screen counts too, as it shows nothing. <see cref="Arrow"/> turns its pictures each way and asks this.
/// </summary>
public static class ArrowTurn
{
    /// <summary>The directions that a hand pointing at a target may turn to, so that it lies over less of what the screen shows.</summary>
    public static readonly ArrowDir[] Turns = [ArrowDir.BottomRight, ArrowDir.TopRight, ArrowDir.TopLeft, ArrowDir.BottomLeft];

    /// <summary>How much a part of the hand beyond the screen's edge counts: a hand that comes from off the screen shows nothing.</summary>
    private const float OffScreenWeight = 4;

    /// <summary>How many times more a line hidden by the hand counts than the same area of a button's face, mostly its picture.</summary>
    private const float LineWeight = 4;

    /// <summary>
    /// How many times more a line inside what is lit beside the target counts, hidden by the hand, than one that the light only
    /// touches or that lies on the target.
    /// </summary>
    private const float InsideLitWeight = 3;

    /// <summary>
    /// The lines that the step speaks of, each with its weight: those that what is lit, or what the hand points at, touches, most
    /// those inside what is lit beside the target, such as the mark over a reward, lit only to be read; and a line like one of them
    /// in the same row, such as the held count under the reward beside the lit one, which the player reads with it.
    /// </summary>
    public static List<(Rect Line, float Weight)> Spoken(List<Rect> shown, List<Rect> lit, Rect pointed)
    {
        var beside = lit.Where(hole => !hole.Contains(pointed.Center)).ToList();
        var spoken = shown.Where(line => lit.Exists(hole => hole.Overlaps(line)))
            .Select(line => (Line: line, Weight: beside.Exists(hole => hole.Contains(line.Center)) ? InsideLitWeight : 1f)).ToList();
        spoken.AddRange(shown.Where(line => !spoken.Exists(each => each.Line == line) && spoken.Exists(each => Twins(each.Line, line)))
            .Select(line => (Line: line, Weight: 1f)).ToList());
        return spoken;
    }

    /// <summary>How much of the hand, by the area of its samples, lies off the screen.</summary>
    public static float OffScreen(List<(Vector2 Point, float Area)> samples, Rect screen) =>
        samples.Where(sample => !screen.Contains(sample.Point)).Sum(sample => sample.Area);

    /// <summary>How much the hand, drawn at the samples, hides of what the step speaks of, and of the rest of the screen.</summary>
    public static (float Spoken, float Others) Hidden(
        List<(Vector2 Point, float Area)> samples, List<(Rect Line, float Weight)> spoken, List<Rect> shown, List<Rect> buttons, float offScreen)
    {
        bool Under(Rect line) => samples.Exists(sample => line.Contains(sample.Point));
        return (Spoken: spoken.Where(line => Under(line.Line)).Sum(line => Area(line.Line) * line.Weight),
            Others: shown.Where(Under).Sum(line => Area(line) * LineWeight)
                + samples.Sum(sample => !shown.Exists(line => line.Contains(sample.Point)) && buttons.Exists(button => button.Contains(sample.Point)) ? sample.Area : 0)
                + (OffScreenWeight * offScreen));
    }

    /// <summary>Whether two lines stand side by side in one row at one size, as the counts under a row of tiles do.</summary>
    private static bool Twins(Rect a, Rect b) => MathF.Abs(a.Height - b.Height) <= 1 && MathF.Abs(a.Center.Y - b.Center.Y) <= 1
        && !a.Overlaps(b);

    private static float Area(Rect rect) => rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;
}
