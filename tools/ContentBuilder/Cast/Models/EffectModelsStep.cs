namespace Hexmoor.ContentBuilder;

/// <summary>Writes the room date's effects as the bundles it loads them from, by name.</summary>
internal sealed class EffectModelsStep : ContentStep
{
    public override int Version => 3;

    public override void Plan(BuildPlan plan)
    {
        if (plan.Sources.Find(Troupe.PerformersPath) is null)
        {
            return;
        }

        var at = plan.Shared<Troupe>().Costumes.First().At;
        foreach (var name in EffectModeller.Names)
        {
            plan.Add(Target.Bundle($"model/effect/{name}", $"{name}.glb"), at, Key(name), () => ModelWriter.Write(EffectModeller.Sparkle(name)));
        }
    }
}
