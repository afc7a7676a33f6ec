namespace Hexmoor.ContentBuilder;

/// <summary>
/// Writes the room date's props as the bundles it loads them from, each with a "_low" variant: those that a script stands in the room,
/// and for every performer those they hold, fitted to their build.
/// </summary>
internal sealed class PropModelsStep : ContentStep
{
    private const int Detail = 16;
    private const int LowDetail = 9;

    public override int Version => 2;

    public override void Plan(BuildPlan plan)
    {
        if (plan.Sources.Find(Troupe.PerformersPath) is null)
        {
            return;
        }

        var troupe = plan.Shared<Troupe>();
        foreach (var name in PropModeller.Standing)
        {
            foreach (var (suffix, detail) in new[] { ("", Detail), ("_low", LowDetail) })
            {
                var file = name + suffix;
                plan.Add(Target.Bundle($"model/prop/{file}", $"{file}.glb"), troupe.Costumes.First().At, Key(file, detail),
                    () => ModelWriter.Write(PropModeller.TeaTable(file, detail)));
            }
        }

        foreach (var (performer, costume, at) in troupe.Costumes.Where(item => item.Costume == 1))
        {
            var build = Build.Of(new Palette(troupe.Describe(performer, costume, at), at).Value("build"));
            foreach (var (held, hand) in PropModeller.Held)
            {
                foreach (var (suffix, detail) in new[] { ("", Detail), ("_low", LowDetail) })
                {
                    var file = string.Format(System.Globalization.CultureInfo.InvariantCulture, held, performer) + suffix;
                    plan.Add(Target.Bundle($"model/prop/{file}", $"{file}.glb"), at, Key(troupe.SourcesKey, file, detail),
                        () => ModelWriter.Write(PropModeller.HeldCup(file, build, hand, detail)));
                }
            }
        }
    }
}
