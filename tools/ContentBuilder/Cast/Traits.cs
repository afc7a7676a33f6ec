using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Hexmoor.ContentBuilder;

/// <summary>The values that the kit's parts read as {name}. A colour is darkened by each "-" after its name and lightened by each "+".</summary>
internal sealed partial class Traits(IReadOnlyDictionary<string, string> values, Traits? outer = null)
{
    private const float LightShare = 0.2f;

    // Shadows lean towards plum and lights towards lantern light, whatever the colour.
    private static readonly SKColorF Shadow = new(0.85f, 0.75f, 0.8f);
    private static readonly SKColorF Light = new(1, 0.97f, 0.92f);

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
        float Mix(float value, float shadow, float light) => sign == '-' ? value * shadow : float.Lerp(value, light, LightShare);

        var mixed = (SKColor)new SKColorF(
            Mix(old.Red, Shadow.Red, Light.Red), Mix(old.Green, Shadow.Green, Light.Green), Mix(old.Blue, Shadow.Blue, Light.Blue));
        return $"#{mixed.Red:X2}{mixed.Green:X2}{mixed.Blue:X2}";
    }
}
