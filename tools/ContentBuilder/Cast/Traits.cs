using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Hexmoor.ContentBuilder;

/// <summary>The values that the kit's parts read as {name}. A colour is darkened by each "-" after its name and lightened by each "+".</summary>
internal sealed partial class Traits(IReadOnlyDictionary<string, string> values, Traits? outer = null)
{
    private const float LightGain = 1.16f;
    private const float LightLift = 0.05f;

    // Shadows lean towards plum on warm colours and towards dusk on cool ones; plain grey would look dirty.
    private static readonly SKColorF WarmShadow = new(0.9f, 0.78f, 0.77f);
    private static readonly SKColorF CoolShadow = new(0.78f, 0.77f, 0.86f);

    public static Traits None { get; } = new(new Dictionary<string, string>());

    public Traits With(IEnumerable<XAttribute> attributes) => new(attributes.ToDictionary(a => a.Name.LocalName, a => a.Value), this);

    public string? Find(string name) => values.GetValueOrDefault(name) ?? outer?.Find(name);

    public string Fill(string text, Location at) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        var value = Fill(Find(name) ?? throw at.Error($"The performer has no value '{name}'."), at);
        return match.Groups[2].Value.Aggregate(value, Shade);
    });

    [GeneratedRegex(@"\{(\w+)([-+]*)\}")]
    private static partial Regex Placeholder();

    private static string Shade(string colour, char sign)
    {
        SKColorF old = SKColor.Parse(colour);
        var shadow = old.Red > old.Blue ? WarmShadow : CoolShadow;
        float Mix(float value, float shade) => sign == '-' ? value * shade : Math.Min(1, value * LightGain + LightLift);

        var mixed = (SKColor)new SKColorF(Mix(old.Red, shadow.Red), Mix(old.Green, shadow.Green), Mix(old.Blue, shadow.Blue));
        return $"#{mixed.Red:X2}{mixed.Green:X2}{mixed.Blue:X2}";
    }
}
