/*
 * Builds the checkout's content, loads the rigs from the emote and still bundles, and lists every
 * curve whose channel reaches nothing in its own rig, which must leave the list empty.
 */
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;

namespace Hexmoor.Server.Tests.Content;

/// <summary>A motion that names a bone or an option wrongly does nothing on screen, and says nothing.</summary>
public sealed class CastContentTests
{
    [Fact]
    public void EveryMotionOfEveryRigMovesSomethingThatTheRigHas()
    {
        var options = BuildOptions.ForThisCheckout();
        ContentBuild.Run(options);
        var rigs = new[] { "emote", "still" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(options.OutputFolder, "served", "bundles", folder)))
            .SelectMany(file => Bundle.FromFile(file)!.LoadAll<Rig>())
            .ToList();

        // Finding no rigs would let the next check pass with nothing tested.
        Assert.NotEmpty(rigs);
        Assert.Empty(rigs.SelectMany(rig => rig.Data.Timelines.SelectMany(timeline => timeline.Curves
            .Where(curve => !Reaches(curve, rig.Data))
            .Select(curve => $"{rig.Name}: {timeline.Name}: {curve.Channel}"))));
    }

    /// <summary>
    /// A channel with exactly one dot is a bone and a property, such as "arm.turn"; any other names
    /// a slot, and each option must be a layer of that slot or its default.
    /// </summary>
    private static bool Reaches(RigCurve curve, RigData rig) => curve.Channel.Split('.') is [var bone, var property]
        ? rig.Bones.Any(candidate => candidate.Name == bone) && property is "x" or "y" or "turn" or "sx" or "sy"
        : curve.Options.All(option => rig.Layers.Any(layer => layer.Slot == curve.Channel && layer.Option == option)
            || rig.Slots.Any(slot => slot.Name == curve.Channel && slot.Default == option));
}
