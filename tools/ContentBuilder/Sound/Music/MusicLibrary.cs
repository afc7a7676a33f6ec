/*
 * Reads every tune file once, in the constructor, and then serves the scores by cue. Each file is
 * read in its own plan.Try, and a score enters the collection only if it names a cue.
 */
using System.Collections.Concurrent;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>Every tune of the content, by cue name. Steps get it from <see cref="BuildPlan.Shared{T}"/>.</summary>
public sealed class MusicLibrary
{
    public const string Extension = ".tune";

    /// <summary>
    /// The bag promises no order, so users of Scores must not rely on one.
    /// </summary>
    private readonly ConcurrentBag<Score> scores = [];

    public MusicLibrary(BuildPlan plan)
    {
        foreach (SourceFile file in plan.Sources.Ending(Extension))
        {
            plan.Try(file.At(), () =>
            {
                var score = new Score(file, plan);
                scores.Add(score.Cues.Count > 0 ? score : throw file.At().Error("The tune names no cue."));
            });
        }
    }

    public IEnumerable<Score> Scores => scores;

    public Score Get(string cue, Location at) =>
        scores.FirstOrDefault(score => score.Cues.Contains(cue)) ?? throw at.Error($"No tune has the cue '{cue}'.");
}
