using System.Globalization;

namespace EngineUtil;

/// <summary>The draws that the client makes by itself.</summary>
public static class ProbabilityCalc
{
    private const int MostDecimals = 7;

    public static bool DetectFromPercent(int percent) => DetectFromPercent((float)percent);

    /// <summary>True with that chance in a hundred, drawn as finely as the percent has decimal places.</summary>
    public static bool DetectFromPercent(float percent)
    {
        var text = percent.ToString("G7", CultureInfo.InvariantCulture);
        var decimals = text.Contains('E') ? MostDecimals : text.Contains('.') ? text.Length - text.IndexOf('.') - 1 : 0;
        var scale = (int)Math.Pow(10, Math.Min(decimals, MostDecimals));
        return Randomness.Range(0, 100 * scale) < (int)(percent * scale);
    }

    /// <summary>
    /// The place of one weight, each with a chance in proportion to it, drawn as <see cref="DetermineFromDict{T}(Dictionary{T, float})"/>
    /// draws over a table of the same weights in the same order. A tie goes to the earlier place. Over plain numbers, it has no code
    /// that the runtime compiles when it first runs, as a table keyed by a kind of the game's own has.
    /// </summary>
    public static int DetermineIndex(ReadOnlySpan<int> weights)
    {
        if (weights.IsEmpty)
        {
            throw new ArgumentException("There is nothing to draw from.", nameof(weights));
        }

        // Summed as the framework sums floats: in doubles, rounded once at the end.
        var total = 0d;
        foreach (var weight in weights)
        {
            total += (float)weight;
        }

        var left = Randomness.Range(0, (float)total);
        for (var i = 0; i < weights.Length; i++)
        {
            left -= weights[i];
            if (left <= 0)
            {
                return i;
            }
        }

        return 0;
    }

    public static T DetermineFromDict<T>(Dictionary<T, int> targetDict) where T : notnull =>
        DetermineFromDict(targetDict.ToDictionary(entry => entry.Key, entry => (float)entry.Value));

    /// <summary>One key, each with a chance in proportion to its value. A tie goes to the earlier key.</summary>
    public static T DetermineFromDict<T>(Dictionary<T, float> targetDict) where T : notnull
    {
        if (targetDict.Count == 0)
        {
            throw new ArgumentException("There is nothing to draw from.", nameof(targetDict));
        }

        var left = Randomness.Range(0, targetDict.Values.Sum());
        foreach (var (key, chance) in targetDict)
        {
            left -= chance;
            if (left <= 0)
            {
                return key;
            }
        }

        return targetDict.Keys.First();
    }
}
