namespace MIRLAK.Tutorial;

/// <summary>
/// Where the guide's window stands: one rule for every step. At its anchor when that is clear of what the guide lights, its
/// hands and what the step names, and lies over none of the lines and buttons that the screen shows. Otherwise at a clear place
/// over the fewest of those (a line with any part under it counts whole, as it no longer reads; a button by the share of it that
/// is covered, so that a large picture that takes a press weighs as one thing, not by its area), the anchor among them, and of
/// such places the nearest, looked for in this order: up or down its own
/// column to the screen's top or bottom edge, where it lies over the least of the screen; anywhere up or down its column; anywhere
/// along the top or bottom edge; anywhere at all. Its width comes from its sentence: a narrower window, shaped to its words, is
/// taken where it sets them in as few lines as the window's own width does and hides a whole line fewer; one that sets them in more
/// lines only where no such shape has a clear place; when none at all, wherever it hides the least of what it must stay off.
/// </summary>
public static class GuidePlacement
{
    /// <summary>The narrower shapes tried, as shares of the window's width; the height grows as the width shrinks, to a limit.</summary>
    private static readonly float[] Narrowings = [1f, 0.8f, 0.66f, 0.6f, 0.55f];

    /// <summary>How many fewer lines a narrower window must hide to be taken where one of the larger size is clear.</summary>
    private const float NarrowingGain = 1;

    /// <summary>
    /// The most lines that a narrowed window's words may break into while a wider window has a clear place: past that a short
    /// sentence is cut mid-phrase, which reads worse than a wider window that covers a little more.
    /// </summary>
    private const int MostLines = 3;

    /// <summary>
    /// The most lines that a narrowed window's words may break into, while a wider window has a clear place, when the window of its own
    /// width says them in as few or fewer: a short sentence read a phrase a line in a tall thin window is chopped up, where one or two
    /// lines read as a sentence.
    /// </summary>
    private const int ShortLines = 2;

    /// <summary>How much taller than its own height a narrowed window may grow.</summary>
    private const float MostGrowth = 1.5f;

    /// <summary>
    /// How finely what a place lies over is counted, in lines: places that differ by less are as good, and the nearer wins; a place
    /// over none of them is better than any.
    /// </summary>
    private const float SightGrain = 0.25f;

    /// <summary>
    /// The window's place, in the same space as the rects: <paramref name="anchored"/> is where its anchor puts it, <paramref name="bounds"/>
    /// where it may stand, <paramref name="avoid"/> what it must stay off (already grown by the gap kept from them), <paramref name="step"/> the
    /// grid on which it looks, <paramref name="current"/> where it stands now, kept while it is still clear so that it does not wander, and
    /// <paramref name="shown"/> the lines of the screen and <paramref name="controls"/> its buttons, which it had rather leave in sight, and
    /// <paramref name="lineCount"/> how many lines its words break into at a width of the window, and <paramref name="readsWhole"/> whether
    /// they break there with no word cut and no character or two left alone on a line, and <paramref name="fitted"/> the size of the
    /// window that holds its words at a width, round their widest line and their lines, so that a narrower window is shaped to what it
    /// says rather than grown by a share: no paper is left empty beside or below its words.
    /// </summary>
    /// <remarks>
    /// <paramref name="named"/> is what the step names without lighting it, such as the nodes of a tree that its words speak of: the
    /// window stays off it as off what is lit, unless only a narrowed window that folds a sentence of one line, or sets longer words
    /// in more than one line more than its own width does, stays off it; then the window takes the width that its words need and may
    /// stand over some of it, each rect of it weighing as a line that it hides.
    /// </remarks>
    public static Rect Find(Rect anchored, Rect bounds, IReadOnlyList<Rect> avoid, float step, Rect? current = null, IReadOnlyList<Rect>? shown = null,
        IReadOnlyList<Rect>? controls = null, Func<float, int>? lineCount = null, Func<float, bool>? readsWhole = null,
        Func<float, Vector2>? fitted = null, IReadOnlyList<Rect>? named = null)
    {
        if (named is { Count: > 0 })
        {
            var strict = Find(anchored, bounds, [.. avoid, .. named], step, current, shown, controls, lineCount, readsWhole, fitted);
            var own = lineCount?.Invoke(anchored.Width) ?? 0;
            if (lineCount is null || strict.Width >= anchored.Width - 0.5f || lineCount(strict.Width) <= (own >= 2 ? own + 1 : 1))
            {
                return strict;
            }

            var wider = Find(anchored, bounds, avoid, step, current, [.. shown ?? [], .. named], controls, lineCount, readsWhole, fitted);
            return lineCount(wider.Width) < lineCount(strict.Width) && IsClear(wider, [.. avoid.Where(rect => rect.Width > 0 && rect.Height > 0)]) ? wider : strict;
        }

        var clear = avoid.Where(rect => rect.Width > 0 && rect.Height > 0).ToList();
        var (lines, buttons) = (shown ?? [], controls ?? []);

        // The searches of each shape and each limit weigh many of the same places again: each is weighed once.
        var weighed = new Dictionary<Rect, float>();
        float Hidden(Rect place)
        {
            if (!weighed.TryGetValue(place, out var covered))
            {
                weighed[place] = covered = Covered(place, lines, buttons);
            }

            return covered;
        }

        if (IsClear(anchored, clear) && Hidden(anchored) <= 0)
        {
            return anchored;
        }

        // Where it stands now it stays while that is clear, unless the screen under it has changed so that a place elsewhere hides
        // a whole line fewer, as when a dialog opens under a window that stood aside on the screen before.
        // A narrowed place was shaped for the words said there before: it is kept for new words only where it sets them in as few
        // lines as the window's own width does.
        var natural = lineCount?.Invoke(anchored.Width) ?? 0;
        var mostLines = lineCount is null ? MostLines : Math.Min(MostLines, Math.Max(ShortLines, natural));
        var kept = current is { } now && Inside(now, bounds) && IsClear(now, clear)
            && (now.Width >= anchored.Width - 0.5f || ((lineCount?.Invoke(now.Width) ?? 0) <= Math.Max(natural, 1) && readsWhole?.Invoke(now.Width) != false))
            ? now : (Rect?)null;
        if (kept is { } still && Hidden(still) <= 0)
        {
            return still;
        }

        // The window's width comes from its sentence: of the shapes whose words read whole, those that set them in as few lines as
        // its own width does come first, wherever one has a clear place, however much of the screen it lies over; a short sentence
        // stays on one line. Only where none has a clear place does the window narrow further, one line more first for words of two
        // lines or more, and then as far as it must: a word cut in two, or a column of short lines, reads worse than a window that
        // covers more of the dimmed screen, and lying over what is lit is worse still.
        var shares = SharesFor(anchored.Width, lineCount);
        var whole = shares.Where(share => share == 1 || readsWhole?.Invoke(anchored.Width * share) != false).ToList();
        List<float> Keeping(int extra) => [.. whole.Where(share => share == 1 || lineCount is null || lineCount(Shape(share).X) <= natural + extra)];
        // A sentence of one line takes the narrowest such window that has a clear place, as wide as the sentence itself, rather than
        // a wide window with paper to spare beside its words.
        var keeping = Keeping(0);
        var best = Search(lineCount is not null && natural <= 1 ? [.. Enumerable.Reverse(keeping)] : keeping, int.MaxValue)
            ?? (natural >= 2 ? Search(Keeping(1), int.MaxValue) : null)
            ?? Search(whole, mostLines) ?? (whole.Count < shares.Count ? Search(shares, mostLines) : null);

        (Rect Place, float Hidden)? Search(IReadOnlyList<float> shares, int limit)
        {
            var shapes = new List<(Rect Place, float Hidden)>();
            foreach (var share in shares)
            {
                var size = Shape(share);
                if (size.X > bounds.Width || size.Y > bounds.Height || (shapes.Count > 0 && lineCount?.Invoke(size.X) > limit))
                {
                    continue;
                }

                var free = Places(anchored, bounds, size, step).Where(place => IsClear(place, clear)).ToList();
                if (share == 1 && IsClear(anchored, clear))
                {
                    free.Add(anchored);
                }

                if (free.Count == 0)
                {
                    continue;
                }

                // Of the clear places, one over the fewest lines and buttons of the screen; of those, the first tier's nearest.
                var atEdge = (Rect place) => Math.Abs(place.Y - bounds.Y) < 0.5f || Math.Abs(place.YMax - bounds.YMax) < 0.5f;
                (float Sight, int Tier, float Distance) Rank(Rect place) => (Hidden(place) is var covered && covered <= 0 ? -1 : MathF.Floor(covered / SightGrain),
                    (Math.Abs(place.Center.X - anchored.Center.X) < 0.5f ? 0 : 2) + (atEdge(place) ? 0 : 1), Vector2.DistanceSquared(place.Center, anchored.Center));

                // Looked over once, the first of the best kept, as an ordering by the same keys would keep it.
                var (found, rank) = (free[0], Rank(free[0]));
                for (var i = 1; i < free.Count; i++)
                {
                    if (Rank(free[i]) is var other && Before(other, rank))
                    {
                        (found, rank) = (free[i], other);
                    }
                }

                shapes.Add((found, Hidden(found)));
                if (shapes[^1].Hidden <= 0)
                {
                    break;
                }
            }

            // The widest of the shapes that hide less than a whole line more than the one that hides least: a window narrower than
            // one that already keeps nearly all in sight would only break its words into more lines.
            var least = shapes.Count > 0 ? shapes.Min(shape => shape.Hidden) : 0;
            return shapes.Count > 0 ? shapes.First(shape => shape.Hidden < least + NarrowingGain) : null;
        }

        // A narrower window is as wide as its words' widest line and as tall as their lines, never lower than its own height, which
        // its picture fills; without its words, it grows taller by as much as it narrows.
        Vector2 Shape(float share)
        {
            var (width, grown) = (anchored.Width * share, anchored.Height * Math.Min(MostGrowth, 1 / share));
            if (share >= 1 || fitted?.Invoke(width) is not { } words)
            {
                return new Vector2(width, grown);
            }

            return new Vector2(Math.Min(width, words.X), Math.Clamp(words.Y, anchored.Height, anchored.Height * MostGrowth));
        }

        if (kept is { } stood && (best is not { } elsewhere || Hidden(stood) < elsewhere.Hidden + NarrowingGain))
        {
            return stood;
        }

        if (best is { } chosen)
        {
            return chosen.Place;
        }

        // Nowhere is clear: the place of its own size that hides the least, the nearest of those.
        return Places(anchored, bounds, anchored.Size, step).Append(anchored)
            .OrderBy(place => clear.Sum(rect => Area(rect.Intersect(place))))
            .ThenBy(place => Vector2.DistanceSquared(place.Center, anchored.Center)).First();
    }

    /// <summary>
    /// The last place found, with what it was found from. A window that stands still over a still screen asks the same each frame;
    /// when nowhere is clear, the answer is no place that the next frame could keep on sight, so without this the whole grid would be
    /// searched again every frame.
    /// </summary>
    public sealed class Memory
    {
        private (Rect Anchored, Rect Bounds, Rect[] Avoid, Rect[] Named, float Step, Rect? Current, Rect Found)? last;

        /// <summary>How many times the grid has been searched, rather than the last place given again.</summary>
        public int Searches { get; private set; }

        /// <summary>
        /// As <see cref="GuidePlacement.Find"/>, giving the last place again while the anchor, the window's size, the bounds, the
        /// rects kept clear and the grid are unchanged, and the window stands where it was then or where it was put. What the screen
        /// shows is asked only when the grid is searched.
        /// </summary>
        public Rect Find(Rect anchored, Rect bounds, IReadOnlyList<Rect> avoid, float step, Rect? current = null, Func<IReadOnlyList<Rect>>? shown = null,
            Func<IReadOnlyList<Rect>>? controls = null, Func<float, int>? lineCount = null, Func<float, bool>? readsWhole = null,
            Func<float, Vector2>? fitted = null, IReadOnlyList<Rect>? named = null)
        {
            named ??= [];
            if (last is { } was && was.Anchored == anchored && was.Bounds == bounds && was.Step == step && was.Avoid.SequenceEqual(avoid)
                && was.Named.SequenceEqual(named) && (current == was.Current || current == was.Found || (current == null && was.Found == anchored)))
            {
                return was.Found;
            }

            Searches++;
            var found = GuidePlacement.Find(anchored, bounds, avoid, step, current, shown?.Invoke(), controls?.Invoke(), lineCount, readsWhole, fitted, named);
            last = (anchored, bounds, [.. avoid], [.. named], step, current, found);
            return found;
        }

        /// <summary>Forgets the last place, so that the next one is searched afresh.</summary>
        public void Forget() => last = null;
    }

    /// <summary>
    /// The shares of the window's width to try, widest first: the fixed narrowings, and between them the least width at which its
    /// words take one, two or three lines, so that a narrowed window is as wide as its sentence needs where that is clear: a short
    /// sentence on one line rather than two, where a window of that width has room.
    /// </summary>
    private static List<float> SharesFor(float width, Func<float, int>? lineCount)
    {
        var shares = new List<float>(Narrowings);
        if (lineCount is null || width <= 0)
        {
            return shares;
        }

        var narrowest = Narrowings[^1];
        for (var lines = 1; lines <= MostLines; lines++)
        {
            if (lineCount(width * narrowest) <= lines || lineCount(width) > lines)
            {
                continue;
            }

            // The words take fewer lines as the window widens: the least width that holds them in so many, to a unit.
            var (low, high) = (width * narrowest, width);
            while (high - low > 1)
            {
                var middle = (low + high) / 2;
                (low, high) = lineCount(middle) <= lines ? (low, middle) : (middle, high);
            }

            if (high / width is var share && share < 1 && !shares.Exists(each => MathF.Abs(each - share) < 0.01f))
            {
                shares.Add(share);
            }
        }

        shares.Sort((a, b) => b.CompareTo(a));
        return shares;
    }

    /// <summary>Every place of that size on the grid within the bounds, the grid laid from the anchored place.</summary>
    private static IEnumerable<Rect> Places(Rect anchored, Rect bounds, Vector2 size, float step)
    {
        if (step <= 0 || size.X > bounds.Width || size.Y > bounds.Height)
        {
            yield break;
        }

        // The narrowed window keeps to the anchored place's middle, so that the grid holds it too.
        var origin = anchored.Center - (size / 2);
        var (firstX, firstY) = (origin.X - (MathF.Floor((origin.X - bounds.X) / step) * step), origin.Y - (MathF.Floor((origin.Y - bounds.Y) / step) * step));
        for (var y = firstY; y + size.Y <= bounds.YMax + 0.01f; y += step)
        {
            for (var x = firstX; x + size.X <= bounds.XMax + 0.01f; x += step)
            {
                yield return new Rect(x, y, size.X, size.Y);
            }
        }

        // The edges themselves, where the grid falls short of them.
        foreach (var x in new[] { bounds.X, bounds.XMax - size.X })
        {
            foreach (var y in new[] { bounds.Y, bounds.YMax - size.Y, Within(origin.Y, bounds.Y, bounds.YMax - size.Y) })
            {
                yield return new Rect(x, y, size.X, size.Y);
            }
        }

        foreach (var y in new[] { bounds.Y, bounds.YMax - size.Y })
        {
            yield return new Rect(Within(origin.X, bounds.X, bounds.XMax - size.X), y, size.X, size.Y);
            for (var x = firstX; x + size.X <= bounds.XMax + 0.01f; x += step)
            {
                yield return new Rect(x, y, size.X, size.Y);
            }
        }
    }

    /// <summary>The value held between the two, the first winning where rounding has them cross.</summary>
    private static float Within(float value, float low, float high) => Math.Max(low, Math.Min(value, high));

    /// <summary>How much of what the screen shows a place lies over: each line that it touches, and the share of each button.</summary>
    private static float Covered(Rect place, IReadOnlyList<Rect> lines, IReadOnlyList<Rect> buttons)
    {
        var touched = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Overlaps(place) && Area(lines[i].Intersect(place)) > 0)
            {
                touched++;
            }
        }

        // Summed as the framework sums floats, in double, so that the weight is the same to the last bit.
        var shares = 0d;
        for (var i = 0; i < buttons.Count; i++)
        {
            var area = Area(buttons[i]);
            shares += area > 0 ? Area(buttons[i].Intersect(place)) / area : 0;
        }

        return touched + (float)shares;
    }

    /// <summary>Whether a place ranked so comes before the other: fewer lines and buttons hidden, then the nearer tier, then the nearer.</summary>
    private static bool Before((float Sight, int Tier, float Distance) one, (float Sight, int Tier, float Distance) other) =>
        one.Sight.CompareTo(other.Sight) is var sight && sight != 0 ? sight < 0
            : one.Tier != other.Tier ? one.Tier < other.Tier : one.Distance.CompareTo(other.Distance) < 0;

    private static bool IsClear(Rect place, List<Rect> avoid) => !avoid.Exists(rect => rect.Overlaps(place));

    private static bool Inside(Rect place, Rect bounds) =>
        place.X >= bounds.X - 0.5f && place.Y >= bounds.Y - 0.5f && place.XMax <= bounds.XMax + 0.5f && place.YMax <= bounds.YMax + 0.5f;

    private static float Area(Rect rect) => rect.Width > 0 && rect.Height > 0 ? rect.Width * rect.Height : 0;
}
