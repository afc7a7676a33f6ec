/*
 * Writes the merged texts once, in Finish, so that texts added by other steps during planning are
 * included. The same bytes go to a built-in target and to a bundle.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hexmoor.ContentBuilder;

/// <summary>Merges all texts into the localisation table, which is both built in and served.</summary>
internal sealed class TextsStep : ContentStep
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public override void Finish(BuildPlan plan)
    {
        var texts = plan.Shared<TextCatalog>();
        var keys = texts.Keys;
        var languages = Enum.GetValues<Language>();
        // The lists are matched by position: entry i of each language's data is the text of
        // keys[i], and languages and plurals pair up likewise. Changing one list's order means
        // changing its partner's.
        var table = new
        {
            keys,
            _dicKeys = languages.Select(language => language.ToString()),
            _dicValues = languages.Select(language => new { data = keys.Select(key => texts.Find(key, language)) }),
            _dicPluralKeys = texts.Plurals.Select(pair => pair.Singular),
            _dicPluralValues = texts.Plurals.Select(pair => pair.Plural),
        };

        var json = JsonSerializer.SerializeToUtf8Bytes(table, Readable);
        var source = new Location("content/**/*.texts");
        plan.Add(Target.BuiltIn("Localize/localize.json"), source, json);
        plan.Add(Target.Bundle("localize/localize", "localize.json"), source, json);
    }
}
