using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>The colours of one performer in one costume, read from the traits that also paint their pictures.</summary>
internal sealed record Palette(Traits Traits, Location At)
{
    public static readonly Color Ink = Color.Parse("#221E38");

    public Color Skin => this["skin"];

    public Color Hair => this["hair"];

    public Color Brow => this["brows"];

    // Nearly ink, whatever the hair: pale hair gave pale lashes, and the eyes were lost on the face.
    public Color Lash => Color.Lerp(this["hair--"], Ink, 0.85f);

    public Color Iris => this["eye"];

    public Color IrisDark => Color.Lerp(this["eye"], Ink, 0.45f);

    public Color Pupil => Color.Lerp(this["eye"], Ink, 0.85f);

    public Color White => Color.Parse("#FBF3E2");

    public Color Mouth => Color.Lerp(this["lip"], Ink, 0.45f);

    public Color Blush => Color.Lerp(Skin, Color.Parse("#F0708A"), 0.55f);

    /// <summary>A value of the traits, such as "coat" or "coat--", as a colour.</summary>
    public Color this[string name]
    {
        get
        {
            var text = Traits.Fill($"{{{name}}}", At);
            return Color.Parse(text);
        }
    }

    public string Value(string name) => Traits.Find(name) is { } value ? Traits.Fill(value, At) : "none";

    public float Number(string name, float otherwise) =>
        float.TryParse(Value(name), System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : otherwise;
}
