namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A seat in the band: how loud it is, where it sits, how much of it the hall hears, and the lowest root it plays.</summary>
internal sealed record Role(float Gain, float Pan, float Hall, int Lowest = 0)
{
    public const string Pad = "pad";

    public static IReadOnlyDictionary<string, Role> All { get; } = new Dictionary<string, Role>
    {
        ["lead"] = new(0.8f, Pan: 0.05f, Hall: 1),
        ["counter"] = new(0.36f, Pan: -0.35f, Hall: 1),
        ["bass"] = new(0.6f, Pan: 0, Hall: 0.1f, Lowest: 36),
        ["arp"] = new(0.26f, Pan: 0.45f, Hall: 1, Lowest: 48),
        ["comp"] = new(0.34f, Pan: -0.4f, Hall: 0.7f, Lowest: 55),
        [Pad] = new(0.27f, Pan: 0, Hall: 1.3f, Lowest: 55),
    };
}
