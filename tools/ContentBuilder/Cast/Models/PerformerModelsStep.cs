using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// Models every performer in 3D, in every costume and in low detail too: each costume under its collection code, and the costume a
/// room date shows by default under the name the date asks for.
/// </summary>
internal sealed class PerformerModelsStep : ContentStep
{
    private const int Detail = 18;
    private const int LowDetail = 10;

    /// <summary>Performers whose date model is their third, not their first.</summary>
    private static readonly HashSet<int> ThirdModel = [1, 2, 3, 4, 5, 6, 7, 11];

    public override int Version => 56;

    /// <summary>The model that a room date loads for a performer by default.</summary>
    public static string DateModelName(int performer) => $"ch{performer:000}_{(ThirdModel.Contains(performer) ? 3 : 1):0000}";

    public override void Plan(BuildPlan plan)
    {
        if (plan.Sources.Find(Troupe.PerformersPath) is null)
        {
            return;
        }

        var troupe = plan.Shared<Troupe>();
        foreach (var (performer, costume, at) in troupe.Costumes)
        {
            List<string> names = [$"{performer:000}{costume:0000}"];
            if (costume == 1)
            {
                names.Add(DateModelName(performer));
            }

            foreach (var name in names)
            {
                foreach (var (suffix, detail) in new[] { ("", Detail), ("_low", LowDetail) })
                {
                    var file = name + suffix;
                    var target = Target.Bundle($"model/chara/{file.ToLowerInvariant()}", $"{file}.glb");
                    plan.Add(target, at, Key(troupe.SourcesKey, performer, costume, detail),
                        () => ModelWriter.Write(new FigureModeller(new Palette(troupe.Describe(performer, costume, at), at), detail).Make(file)));
                }
            }
        }
    }
}
