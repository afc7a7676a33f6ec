/*
 * Turns the text of one chart into rows in order of time. Compile reads each line as the tap rate,
 * as a tutorial cue or as the bars of a named section, which ReadSection lays on each place where
 * the tune has that section. The marks are sorted before RefuseClashes looks for notes too close
 * together and ChartRows writes them, because both go by the order of time. Cues skip the clash
 * check and are merged in at the end.
 */
using System.Globalization;
using Hexmoor.ContentBuilder.Sound;
using static RhythmGame.MusicScoreSO;

namespace Hexmoor.ContentBuilder.Charts;

/// <summary>Reads the lines of one chart. <c>docs/rhythm.md</c> has the notation.</summary>
public static class ChartCompiler
{
    private const char Rest = '.';
    private const char Tie = '-';
    private const double DefaultTapsASecond = 4;

    /// <summary>A note that is already on its way would take the taps of a barrage, or break off a rush.</summary>
    private const double RoomAfterAttack = 1.3;

    /// <summary>The jump over an obstacle is a tap, and must not meet a note.</summary>
    private const double RoomAroundObstacle = 0.35;

    private const double RoomBetweenTaps = 0.08;

    public static List<Param> Compile(Tune tune, IEnumerable<(string Text, Location At)> lines)
    {
        List<ChartMark> marks = [];
        List<Param> cues = [];
        var tapsASecond = DefaultTapsASecond;
        foreach (var (text, at) in lines)
        {
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["mash", var rate])
            {
                // The rate is used only after all lines are read, so it holds for the whole chart
                // wherever it stands, and the last such line wins.
                tapsASecond = Number(rate, at);
            }
            else if (words is [var verb, var bar, .. var rest] && TutorialCues.Knows(verb))
            {
                // Bars are written from 1 and may have a fraction: with four beats to a bar, bar
                // 3.5 falls on beat (3.5 - 1) * 4 = 10.
                cues.AddRange(TutorialCues.Read(verb, tune.SecondsAt((Number(bar, at) - 1) * tune.BeatsPerBar), rest, at));
            }
            else
            {
                // Joining the words drops the spaces inside and between bars, so they can be used
                // freely to line up signs.
                marks.AddRange(ReadSection(tune, words[0], string.Concat(words[1..]).Split('|'), at));
            }
        }

        // A section that the tune repeats gives marks far apart in time, so the order of the lines
        // is not the order of play.
        marks = [.. marks.OrderBy(mark => mark.Start)];
        RefuseClashes(marks);
        return [.. ChartRows.Write(marks, tapsASecond).Concat(cues).OrderBy(row => row.msec)];
    }

    private static double Number(string word, Location at) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw at.Error($"'{word}' is not a number.");

    private static IEnumerable<ChartMark> ReadSection(Tune tune, string name, string[] bars, Location at)
    {
        var sections = tune.Sections.Where(section => section.Name == name).ToList();
        if (sections.Count == 0 || sections[0].Bars != bars.Length)
        {
            throw at.Error(sections.Count == 0 ? $"The tune has no section '{name}'." : $"{name} has {sections[0].Bars} bars, not {bars.Length}.");
        }

        return sections.SelectMany(section => ReadBars(tune, section.FirstBar, bars, at));
    }

    private static List<ChartMark> ReadBars(Tune tune, int firstBar, string[] bars, Location at)
    {
        List<ChartMark> marks = [];
        var canTie = false;
        foreach (var (index, bar) in bars.Index())
        {
            // One sign may stand for a whole bar; otherwise each beat needs the same number of
            // steps. With four beats, 1, 4, 8 and 16 steps pass and 6 do not.
            if (bar.Length == 0 || (bar.Length > 1 && bar.Length % tune.BeatsPerBar != 0))
            {
                throw at.Error($"The {bar.Length} steps of '{bar}' do not fall on the beat.");
            }

            foreach (var (step, sign) in bar.Index())
            {
                // FirstBar counts from 0 here. In a section from bar 8, step 2 of 8 in its second
                // bar falls on beat (8 + 1 + 0.25) * 4 = 37. Without the cast the division would
                // drop the fraction.
                var time = tune.SecondsAt((firstBar + index + ((double)step / bar.Length)) * tune.BeatsPerBar);
                if (sign == Tie)
                {
                    // A dash moves the end to its own start, so "h---" ends on the fourth step and
                    // not at the close of the bar.
                    marks[^1] = canTie ? marks[^1] with { End = time } : throw at.Error($"A dash in '{bar}' prolongs nothing.");
                }
                else if (sign != Rest)
                {
                    marks.Add(new ChartMark(sign, time, time, at));
                }

                // Stays true through a run of dashes and across a bar line; a rest or a note
                // without length ends it. Testing for the rest first keeps an empty list from
                // being indexed.
                canTie = sign != Rest && marks[^1].Lasts;
            }
        }

        return marks;
    }

    private static void RefuseClashes(List<ChartMark> marks)
    {
        foreach (var (index, mark) in marks.Index())
        {
            if (mark.Lasts && mark.End == mark.Start)
            {
                throw mark.At.Error($"The '{mark.Sign}' at {mark.Start:0.00} s needs dashes for its length.");
            }

            // Looks at all later marks and not just the next, because a long hold can reach past
            // notes of the other lane to one of its own.
            if (marks.Skip(index + 1).FirstOrDefault(next => next.IsPlayed && next.Start - mark.End < RoomBetween(mark, next)) is { } clash)
            {
                throw clash.At.Error($"The '{clash.Sign}' at {clash.Start:0.00} s comes too soon after the '{mark.Sign}' at {mark.Start:0.00} s.");
            }
        }
    }

    /// <summary>
    /// The first arm that fits decides, so an attack keeps its longer room even before an obstacle.
    /// Notes on different lanes get negative infinity, which no gap is below: during a top hold
    /// from 1.0 to 2.0 s, a bottom note at 1.5 s has a gap of -0.5, which is allowed there but
    /// refused on the top lane.
    /// </summary>
    private static double RoomBetween(ChartMark first, ChartMark next) => first.Kind switch
    {
        ChartMark.Barrage or ChartMark.BossBarrage or ChartMark.BossRush or ChartMark.BossEntry => RoomAfterAttack,
        _ when first.Kind == ChartMark.Obstacle || next.Kind == ChartMark.Obstacle => RoomAroundObstacle,
        _ when first.IsTop == next.IsTop || first.TakesBothLanes || next.TakesBothLanes => RoomBetweenTaps,
        _ => double.NegativeInfinity,
    };
}
