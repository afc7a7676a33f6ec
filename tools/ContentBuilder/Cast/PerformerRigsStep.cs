/*
 * Plans one rig bundle for each performer in each costume, or nothing when there is no performers
 * table. Figures are dressed and keyed here, in parallel, while the cutting itself is left to the
 * function handed to the plan.
 */
using Hexmoor.Engine;

namespace Hexmoor.ContentBuilder;

/// <summary>Cuts a rig for every performer in every costume.</summary>
internal sealed class PerformerRigsStep : ContentStep
{
    private const float PixelsToUnit = 1.1f;

    public override void Plan(BuildPlan plan)
    {
        if (plan.Sources.Find(Troupe.PerformersPath) is null)
        {
            return;
        }

        var troupe = plan.Shared<Troupe>();
        // Built once and shared by all figures, since the property makes its timelines anew at
        // each read.
        RigTimeline[] timelines = [.. troupe.Motions.OfPerformers];
        Parallel.ForEach(troupe.Costumes, entry => plan.Try(entry.At, () =>
        {
            var (performer, costume, at) = entry;
            var figure = troupe.Dress($"{performer}", costume, Troupe.Tall, at);
            var target = Target.Bundle($"emote/chara{performer:000}", $"ch{performer:000}{costume:0000}.rig");
            plan.Add(target, at, Key(RigCutter.KeyOf(figure, timelines, PixelsToUnit)), () => RigCutter.Cut(figure, timelines, PixelsToUnit));
        }));
    }
}
