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
            FrameRenderer.Draw();
            rested = FrameRenderer.HasRested ? rested + 1 : 0;
            RhythmVerbs.StepPlaying(journey);
        }
    }

    [Verb("lit [TARGET...] [least=0.5] [most=1] [in=@Name]", "Draws the screen and fails unless at least that share of the pixels where each target shows, or of the whole screen, are other than black, and no more than the most, as under a cover.")]
    public static void Lit(Journey journey, JourneyLine line)
    {
        var (least, most) = (line.Number("least", line.Option("most") is null ? 0.5f : 0), line.Number("most", 1));
        var picture = FrameRenderer.Capture();
        try
        {
            using var pixels = SKBitmap.FromImage(picture.Image!);
            if (line.Count == 0)
            {
                Check(pixels, SKRectI.Create(pixels.Width, pixels.Height), "the screen", least, most);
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
                Check(pixels, box, target.ToString(), least, most);
            }
        }
        finally
        {
            EngineObject.DestroyImmediate(picture);
        }
    }

    [Verb("as-painted [differ=0.01]", "Draws the screen as it stands, and again with every kept picture let go, and fails if more than that share of the pixels differ: what is laid down from kept pictures must look as painted.")]
    public static void AsPainted(Journey journey, JourneyLine line)
    {
        var most = line.Number("differ", 0.01f);
        var kept = FrameRenderer.Capture();
        GraphicsDevice.ReleaseUnusedPictures();
        var painted = FrameRenderer.Capture();
        using var keptPixels = SKBitmap.FromImage(kept.Image!);
        using var paintedPixels = SKBitmap.FromImage(painted.Image!);
        var (differ, seen) = (0, 0);
        for (var row = 0; row < Samples * 2; row++)
        {
            for (var column = 0; column < Samples * 4; column++)
            {
                var (x, y) = ((int)((column + 0.5f) * keptPixels.Width / (Samples * 4)), (int)((row + 0.5f) * keptPixels.Height / (Samples * 2)));
                var (a, b) = (keptPixels.GetPixel(x, y), paintedPixels.GetPixel(x, y));
                differ += Math.Abs(a.Red - b.Red) > Black || Math.Abs(a.Green - b.Green) > Black || Math.Abs(a.Blue - b.Blue) > Black ? 1 : 0;
                seen++;
            }
        }

        if (differ > most * seen)
        {
            var file = Path.Combine(journey.Options.ShotFolder ?? JourneyOptions.DefaultFolder(journey.Script.Name), "as-kept.png");
            Pictures.Save(kept, file);
            EngineObject.DestroyImmediate(painted);
            throw new JourneyFailure($"The screen laid down from kept pictures differs from the screen painted afresh in {differ} of {seen} pixels looked at: {file}.");
        }

        EngineObject.DestroyImmediate(kept);
        EngineObject.DestroyImmediate(painted);
    }

    private static void Check(SKBitmap pixels, SKRectI area, string what, float least, float most)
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

        if (lit > most * seen)
        {
            throw new JourneyFailure($"{what} shows: {lit} of {seen} pixels looked at are lit, more than {most:P0}.");
        }
    }
}
