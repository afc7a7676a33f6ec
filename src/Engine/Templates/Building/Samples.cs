namespace Hexmoor.Engine;

/// <summary>The attributes that stand in, in a preview, for what code fills in at run time.</summary>
internal static class Samples
{
    private const string TextName = "sample";
    private const string Prefix = "sample.";

    /// <summary>Drops the samples; in a preview they come back as plain settings, last, so that they win.</summary>
    public static List<Setting> Settle(List<Setting> settings) =>
    [
        .. settings.Where(setting => setting.Name != TextName && !IsSample(setting)),
        .. settings.Where(setting => Templates.ShowsSamples && IsSample(setting))
            .Select(setting => setting with { Name = setting.Name[Prefix.Length..] }),
    ];

    public static void WriteText(NodePlan node)
    {
        if (Templates.ShowsSamples && node.Settings.FindLast(setting => setting.Name == TextName) is { } sample)
        {
            ((Label)References.View(node.Object, typeof(Label))).Text = sample.Value;
        }
    }

    private static bool IsSample(Setting setting) => setting.Name.StartsWith(Prefix, StringComparison.Ordinal);
}
