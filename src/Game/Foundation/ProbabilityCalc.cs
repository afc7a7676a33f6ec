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
