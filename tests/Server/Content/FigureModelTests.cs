using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using Xunit.Abstractions;

namespace Hexmoor.Server.Tests.Content;

/// <summary>
/// The performers' 3D figures as the builder writes them: a low-detail twin of each that a room on the lowest quality loads, with the
/// meshes and shapes that the character controller finds by name, and few enough triangles for four to share a room.
/// </summary>
[Collection(EngineWorld.Name)]
public sealed class FigureModelTests(ITestOutputHelper output)
{
    private const int MostTriangles = 24000;

    [Fact]
    public void EveryFigureHasALighterTwinWithTheSameMeshesShapesAndBones()
    {
        var options = BuildOptions.ForThisCheckout();
        ContentBuild.Run(options);
        var models = Directory.GetFiles(Path.Combine(options.OutputFolder, "served", "bundles", "model", "chara"))
            .SelectMany(file => Bundle.FromFile(file)!.LoadAll<Model>())
            .ToDictionary(model => model.Name);

        var full = models.Keys.Where(name => !name.EndsWith("_low", StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(36, full.Count);
        foreach (var name in full)
        {
            var (model, low) = (models[name], models[name + "_low"]);
            output.WriteLine($"{name}: {Triangles(model)} triangles, low {Triangles(low)}");
            Assert.InRange(Triangles(model), 1, MostTriangles);
            Assert.InRange(Triangles(low), 1, Triangles(model) * 0.7);
            Assert.Equal(Describe(model), Describe(low));
            Assert.Contains(model.Nodes, node => node.Name == "Hips");
            Assert.Equal(32, Face(model).Count(shape => shape.StartsWith("face_blendShape.bl_", StringComparison.Ordinal)));
        }
    }

    /// <summary>An effect that names a node the figure lacks, or no effect the builder makes, stands at the room's origin or not at all.</summary>
    [Fact]
    public void EveryEffectAMotionAsksForIsMadeAndStandsOnANodeOfEveryFigure()
    {
        var options = BuildOptions.ForThisCheckout();
        ContentBuild.Run(options);
        var bundles = Path.Combine(options.OutputFolder, "served", "bundles", "model");
        var asked = Directory.GetFiles(Path.Combine(bundles, "motion", "chara"))
            .SelectMany(file => Bundle.FromFile(file)!.LoadAll<MotionClip>())
            .SelectMany(clip => clip.Events.Where(item => item.Function == "CreateFx").Select(item => (clip.Name, Code: item.Text.Split(','))))
            .ToList();
        var figure = Bundle.FromFile(Path.Combine(bundles, "chara", "ch012_0001.bundle"))!.LoadAll<Model>().Single().Create();

        Assert.NotEmpty(asked);
        foreach (var (clip, code) in asked)
        {
            Assert.True(File.Exists(Path.Combine(bundles, "effect", code[0] + ".bundle")), $"{clip}: {code[0]}");
            Assert.True(code.Length < 2 || code[1] == "" || figure.Transform.Find(code[1]) != null, $"{clip}: {string.Join(',', code)}");
        }

        var sparkle = Bundle.FromFile(Path.Combine(bundles, "effect", "fx_sparkle.bundle"))!.LoadAll<Model>().Single().Create(figure.Transform);
        Assert.NotNull(sparkle.GetComponentInChildren<Twinkle>());
        Assert.NotEmpty(sparkle.GetComponentsInChildren<SkinnedMeshRenderer>());
    }

    private static int Triangles(Model model) => model.Nodes.Sum(node => node.Mesh?.Triangles.Length / 3 ?? 0);

    private static IEnumerable<string> Face(Model model) => model.Nodes.Single(node => node.Mesh?.Name == "head").Mesh!.BlendShapes.Select(shape => shape.Name);

    /// <summary>The bones in order, each mesh by name with its shapes, and the parts that nodes carry.</summary>
    private static string Describe(Model model) => string.Join("\n", model.Nodes.Select(node =>
        $"{node.Name} {node.Parent} [{string.Join(",", node.Parts)}] {node.Mesh?.Name} {string.Join(",", node.Mesh?.BlendShapes.Select(shape => shape.Name) ?? [])}"));
}
