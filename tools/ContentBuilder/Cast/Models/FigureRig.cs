using System.Numerics;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// The one skeleton of the whole cast, in metres, the figure facing +z with its arms hanging: its proportions follow the build, its
/// names and order never change, so that every clip fits every performer.
/// </summary>
internal sealed class FigureRig
{
    public static readonly string[] HairChains = ["HairBack", "Plait_L", "Plait_R"];

    /// <summary>
    /// How much larger the head is than the body's proportions give: the cast's drawings have big heads and big eyes, and their
    /// figures keep to that. What hangs from the head (its top, the hair's chains) stands out from it by as much more.
    /// </summary>
    public const float HeadScale = 1.3f;

    /// <summary>How far the head stands below where a body of these proportions would carry it, for the short neck of the drawings.</summary>
    public const float HeadDrop = 0.045f;

    private readonly List<(string Name, int Parent, Vector3 Local)> bones = [];

    public FigureRig(Build build)
    {
        Build = build;
        var s = build.Height / 1.7f;
        Bone("Root", -1, Vector3.Zero);
        var hips = Bone("Hips", 0, new Vector3(0, 0.96f * s, 0));
        var spine = Bone("Spine", hips, new Vector3(0, 0.12f * s, 0));
        var chest = Bone("Chest", spine, new Vector3(0, 0.17f * s, 0));
        var neck = Bone("Neck", chest, new Vector3(0, 0.2f * s, -0.01f));
        // The head sits down on a short neck, its chin just over the collar, as the portraits draw it.
        var head = Bone("Head", neck, new Vector3(0, (0.09f * s) - HeadDrop, 0.01f));
        Bone("HeadTop", head, new Vector3(0, 0.27f, 0) * HeadScale);
        Chain("HairBack", head, new Vector3(0, 0.1f, -0.1f) * HeadScale, new Vector3(0, -0.14f, -0.02f) * HeadScale, 3);
        foreach (var (side, sign) in new[] { ("L", 1), ("R", -1) })
        {
            Chain($"Plait_{side}", head, new Vector3(sign * 0.1f, 0.02f, -0.02f) * HeadScale, new Vector3(0, -0.12f, 0.01f) * HeadScale, 2);
            var shoulder = Bone($"Shoulder_{side}", chest, new Vector3(sign * 0.05f, 0.15f * s, -0.01f));
            var upper = Bone($"UpperArm_{side}", shoulder, new Vector3(sign * (build.Shoulders - 0.05f), 0, 0));
            var lower = Bone($"LowerArm_{side}", upper, new Vector3(0, -0.28f * s, 0));
            Bone($"Hand_{side}", lower, new Vector3(0, -0.25f * s, 0));
            var leg = Bone($"UpperLeg_{side}", hips, new Vector3(sign * build.Hips * 0.6f, -0.06f * s, 0));
            var knee = Bone($"LowerLeg_{side}", leg, new Vector3(0, -0.43f * s, 0));
            Bone($"Foot_{side}", knee, new Vector3(0, -0.42f * s, 0));
        }
    }

    public Build Build { get; }

    public int Count => bones.Count;

    /// <summary>The head and what hangs from it: the bones whose corners grow with the head.</summary>
    public IReadOnlySet<int> HeadBones => bones.Select((bone, i) => (bone, i))
        .Where(item => item.bone.Name is "Head" or "HeadTop" || HairChains.Any(chain => item.bone.Name.StartsWith(chain, StringComparison.Ordinal)))
        .Select(item => item.i).ToHashSet();

    public int this[string name] => bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw new ArgumentException(name);

    /// <summary>A bone's path below the model's root, as clips find it.</summary>
    public string PathOf(string name) => PathOf(this[name]);

    public string PathOf(int index)
    {
        var at = index;
        var names = new List<string>();
        for (; at > 0; at = bones[at].Parent)
        {
            names.Insert(0, bones[at].Name);
        }

        return string.Join('/', names);
    }

    /// <summary>Where a bone stands at rest, in the model's space.</summary>
    public Vector3 At(string name) => At(this[name]);

    public Vector3 At(int index) => index < 0 ? Vector3.Zero : bones[index].Local + At(bones[index].Parent);

    /// <summary>The bones from the root down to one, root first: what a held prop repeats of the rig, so that the same clip moves both.</summary>
    public IReadOnlyList<int> Down(string name)
    {
        var path = new List<int>();
        for (var at = this[name]; at >= 0; at = bones[at].Parent)
        {
            path.Insert(0, at);
        }

        return path;
    }

    public ModelNode Node(int index, int parent) => new(bones[index].Name, parent, bones[index].Local, Quaternion.Identity, Vector3.One);

    /// <summary>Nodes for the bones, parents first, at the start of a model's list.</summary>
    public IEnumerable<ModelNode> Nodes => bones.Select(bone => new ModelNode(bone.Name, bone.Parent, bone.Local, Quaternion.Identity, Vector3.One));

    /// <summary>From the model's space to each bone's, at rest: the bones stand unturned.</summary>
    public Matrix4x4[] BindPoses => [.. bones.Select((_, i) => Matrix4x4.CreateTranslation(-At(i)))];

    private int Bone(string name, int parent, Vector3 local)
    {
        bones.Add((name, parent, local));
        return bones.Count - 1;
    }

    private void Chain(string name, int parent, Vector3 start, Vector3 step, int links)
    {
        var at = Bone($"{name}_1", parent, start);
        for (var i = 2; i <= links; i++)
        {
            at = Bone($"{name}_{i}", at, step);
        }
    }
}

/// <summary>How a performer is built: height and half widths, in metres, and how thick the limbs are.</summary>
internal sealed record Build(float Height, float Shoulders, float Hips, float Depth, float Limbs)
{
    public static Build Of(string name) => name switch
    {
        "slight" => new Build(1.63f, 0.2f, 0.15f, 0.92f, 0.88f),
        "wiry" => new Build(1.69f, 0.21f, 0.14f, 0.9f, 0.86f),
        "broad" => new Build(1.88f, 0.29f, 0.19f, 1.3f, 1.35f),
        "full" => new Build(1.67f, 0.235f, 0.2f, 1.18f, 1.15f),
        _ => new Build(1.77f, 0.225f, 0.15f, 0.97f, 0.95f),
    };
}
