using SkiaSharp;

namespace Hexmoor.Dev;

/// <summary>The verbs that look at what is drawn, rather than at what the widgets say of themselves.</summary>
internal static class PaintingVerbs
{
    // Drawn again unchanged this many times in a row, the screen is laid down from the same pictures each time.
    private const int RestedPictures = 3;

    // A pixel no brighter than this on any channel is taken for black: the screen starts black, and a guide's dim over nothing is
    // darker than this.
    private const byte Black = 24;

    // Long enough for the longest rest of a group that is kept again and again, outside a song, at the driven clock's frames.
    private const float RestSeconds = 15;

    // Pixels looked at across and down an area.
    private const int Samples = 32;

    [Verb("rest [within=15]", "Draws every frame, as a player's screen is, until drawing it again would lay down the same pictures of what stays as it is; at most that many seconds.")]
    public static void Rest(Journey journey, JourneyLine line)
    {
        var end = Time.UnscaledPrecise + line.Number("within", RestSeconds);
        for (var rested = 0; rested < RestedPictures && Time.UnscaledPrecise < end;)
        {
            EngineObject.DestroyImmediate(FrameRenderer.Capture());
            rested = FrameRenderer.HasRested ? rested + 1 : 0;
            RhythmVerbs.StepPlaying(journey);
        }
    }

    [Verb("lit [TARGET...] [least=0.5] [in=@Name]", "Draws the screen and fails unless at least that share of the pixels where each target shows, or of the whole screen, are other than black.")]
    public static void Lit(Journey journey, JourneyLine line)
    {
        var least = line.Number("least", 0.5f);
        var picture = FrameRenderer.Capture();
        try
        {
            using var pixels = SKBitmap.FromImage(picture.Image!);
            if (line.Count == 0)
            {
                Check(pixels, SKRectI.Create(pixels.Width, pixels.Height), "the screen", least);
                return;
            }

            foreach (var target in line.Targets)
            {
                journey.WaitUntil(target.IsShown, target.ToString(), line.Patience);
                if (target.Candidates().Select(WidgetQuery.VisibleArea).OfType<Rect>().FirstOrDefault() is not { Width: > 0 } area)
                {
                    throw new JourneyFailure($"{target} has no area on the screen to look at.");
                }

                // The picture may be drawn smaller than the screen's pixels, in which the area lies with y upward.
                var (x, y) = ((float)pixels.Width / Screen.Width, (float)pixels.Height / Screen.Height);
                var box = SKRectI.Round(new SKRect(area.XMin * x, (Screen.Height - area.YMax) * y, area.XMax * x, (Screen.Height - area.YMin) * y));
                box.Intersect(SKRectI.Create(pixels.Width, pixels.Height));
                Check(pixels, box, target.ToString(), least);
            }
        }
        finally
        {
            EngineObject.DestroyImmediate(picture);
        }
    }

    private static void Check(SKBitmap pixels, SKRectI area, string what, float least)
    {
        var (lit, seen) = (0, 0);
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                var x = area.Left + (int)((column + 0.5f) * area.Width / Samples);
                var y = area.Top + (int)((row + 0.5f) * area.Height / Samples);
                if (x < area.Right && y < area.Bottom)
                {
                    var pixel = pixels.GetPixel(x, y);
                    lit += pixel.Red > Black || pixel.Green > Black || pixel.Blue > Black ? 1 : 0;
                    seen++;
                }
            }
        }
        if (seen == 0 || lit < least * seen)
        {
            throw new JourneyFailure($"{what} is black: {lit} of {seen} pixels looked at are lit, fewer than {least:P0}.");
        }
    }
}
