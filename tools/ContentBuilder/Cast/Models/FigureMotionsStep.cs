/*
 * Reads the poses of a .moves file into a lookup, then plans its clips one by one, and last adds
 * the table of those that are served. For each clip, Write builds a JSON tree of bones, shapes and
 * events, which is encoded as UTF-8 and added to the plan under every target the clip asks for;
 * props get a cut-down copy of the same tree. Bone names become paths through one shared rig,
 * which is read and never changed here. Bad numbers, unknown poses and unknown bones are thrown as
 * errors that carry the clip's location, from within the plan.Try call that wraps the clip.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Hexmoor.ContentBuilder;

/// <summary>
/// Turns the motions of the 3D figures (*.moves) into clips for the cast's one rig: among the built-in resources under Models/Motion/,
/// and as the bundles a room date fetches them from.
/// </summary>
internal sealed class FigureMotionsStep : ContentStep
{
    /// <summary>
    /// Paths come from bone names and parents alone, so the choice of build has no effect on the
    /// clips written here.
    /// </summary>
    private static readonly FigureRig Rig = new(Build.Of("lean"));

    public override void Plan(BuildPlan plan) => plan.ForEach(".moves", file =>
    {
        // Poses are gathered before any clip is planned, so a clip may use a pose that stands
        // later in the file. Two poses of one name make ToDictionary throw.
        var poses = file.Xml.Elements("pose").ToDictionary(pose => (string)pose.Attribute("name")!, pose => pose);
        foreach (var clip in file.Xml.Elements("clip"))
        {
            plan.Try(file.At(clip), () => Plan(plan, file, clip, poses));
        }

        // A clip without a 'to' is left out here, in step with its default of 'builtin' when it is
        // planned.
        var served = file.Xml.Elements("clip").Where(clip => ((string?)clip.Attribute("to") ?? "").Contains("served", StringComparison.Ordinal));
        plan.Add(Target.Bundle("model/motion/motion", "motion.motions"), file.At(), MotionTable(served));
    });

    /// <summary>
    /// The room date's motion table: each motion the date fetches, standing where its anchor puts it, with no room object, and the
    /// props that the motion's clip names, each with the clip that moves it.
    /// </summary>
    private static string MotionTable(IEnumerable<XElement> clips)
    {
        static JsonObject Posture(string name) => new()
        {
            ["animationName"] = name,
            ["position"] = new JsonObject { ["X"] = 0, ["Y"] = 0, ["Z"] = 0 },
            ["rotation"] = new JsonObject { ["X"] = 0, ["Y"] = 0, ["Z"] = 0, ["W"] = 1 },
        };

        var list = new JsonArray([.. clips.Select(clip => (JsonNode)new JsonObject
        {
            ["chara"] = Posture((string)clip.Attribute("name")!),
            ["roomObj"] = Posture(""),
            ["inactiveObj"] = new JsonArray(),
            ["props"] = new JsonArray([.. clip.Elements("prop").Select(prop => (JsonNode)new JsonObject
            {
                ["animationName"] = (string)prop.Attribute("motion")!,
                ["prefabName"] = (string)prop.Attribute("name")!,
            })]),
            ["effects"] = new JsonArray(),
        })]);
        return new JsonObject { ["m_list"] = list }.ToJsonString();
    }

    private void Plan(BuildPlan plan, SourceFile file, XElement clip, Dictionary<string, XElement> poses)
    {
        var at = file.At(clip);
        var name = (string?)clip.Attribute("name") ?? throw at.Error("A clip needs a name.");
        XElement? pose = null;
        // Without a pose attribute the pose stays null and the clip has just its own bones; a name
        // that matches no pose is an error.
        if ((string?)clip.Attribute("pose") is { } poseName && !poses.TryGetValue(poseName, out pose))
        {
            throw at.Error($"There is no pose '{poseName}'.");
        }

        var bytes = System.Text.Encoding.UTF8.GetBytes(Write(clip, pose, at).ToJsonString());
        // The folder shapes the built-in path alone: folder 'Idle' and name 'Wave' give
        // Models/Motion/Idle/Wave.motion, but model/motion/chara/wave when served.
        var folder = (string?)clip.Attribute("folder") is { Length: > 0 } named ? named + "/" : "";
        // 'builtin; served' plans the same bytes twice. A missing attribute means 'builtin', while
        // an empty one gives no target for the clip itself, though its props are still planned.
        foreach (var place in ((string?)clip.Attribute("to") ?? "builtin").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var target = place switch
            {
                "builtin" => Target.BuiltIn($"Models/Motion/{folder}{name}.motion"),
                "served" => Target.Bundle($"model/motion/chara/{name.ToLowerInvariant()}", $"{name.ToLowerInvariant()}.motion"),
                _ => throw at.Error($"A clip goes 'builtin' or 'served', not '{place}'."),
            };
            plan.Add(target, at, bytes);
        }

        // A held prop repeats the arm from the root to the hand, so its clip is the character's own, cut to those bones.
        foreach (var prop in clip.Elements("prop"))
        {
            var motion = (string?)prop.Attribute("motion") ?? throw at.Error("A prop needs the name of its motion.");
            var hand = (string?)prop.Attribute("hand") ?? throw at.Error("A held prop needs its hand, L or R.");
            // For L this holds the paths from the root, whose own path is empty, through Hips,
            // Spine, Chest and Shoulder_L to Hand_L. They match the paths Bone writes because both
            // come from Rig.PathOf.
            var arm = Rig.Down($"Hand_{hand}").Select(index => Rig.PathOf(index)).ToHashSet();
            var written = Write(clip, pose, at);
            // A JsonNode can have one parent only, so the kept bones are cloned before they go
            // into a new array. Length and loop stay as they are, which keeps the prop in time
            // with the character.
            written["bones"] = new JsonArray([.. written["bones"]!.AsArray().Where(bone => arm.Contains((string)bone!["path"]!)).Select(bone => bone!.DeepClone())]);
            written["shapes"] = new JsonArray();
            written["events"] = new JsonArray();
            var propBytes = System.Text.Encoding.UTF8.GetBytes(written.ToJsonString());
            // A prop's motion goes to both places, whatever the clip's own 'to' says.
            plan.Add(Target.BuiltIn($"Models/Motion/Prop/{motion}.motion"), at, propBytes);
            plan.Add(Target.Bundle($"model/motion/prop/{motion.ToLowerInvariant()}", $"{motion.ToLowerInvariant()}.motion"), at, propBytes);
        }
    }

    private static JsonObject Write(XElement clip, XElement? pose, Location at)
    {
        var bones = new JsonArray();
        // Bones the clip keys itself, which take precedence over the same bones in the pose.
        var keyed = new HashSet<string>();
        foreach (var bone in clip.Elements("bone"))
        {
            var name = (string)bone.Attribute("name")!;
            keyed.Add(name);
            // Without times a bone has one key at 0, so it must then have exactly one turn.
            bones.Add(Bone(name, Numbers((string?)bone.Attribute("times") ?? "0", at), Turns((string)bone.Attribute("turn")!, at), at));
        }

        // The pose fills in the remaining bones, each held by a single key at time 0.
        foreach (var bone in pose?.Elements("bone").Where(bone => !keyed.Contains((string)bone.Attribute("name")!)) ?? [])
        {
            bones.Add(Bone((string)bone.Attribute("name")!, [0], Turns((string)bone.Attribute("turn")!, at), at));
        }

        var shapes = new JsonArray();
        foreach (var shape in clip.Elements("shape"))
        {
            // One element may name several shapes. Each gets newly built arrays, since a JSON node
            // cannot be shared between parents.
            foreach (var name in ((string)shape.Attribute("name")!).Split((char[])[' ', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            {
                shapes.Add(new JsonObject
                {
                    ["shape"] = name,
                    ["times"] = Array(Numbers((string)shape.Attribute("times")!, at)),
                    ["weights"] = Array(Numbers((string)shape.Attribute("weights")!, at)),
                });
            }
        }

        var events = new JsonArray();
        foreach (var motionEvent in clip.Elements("event"))
        {
            events.Add(new JsonObject
            {
                ["time"] = Numbers((string)motionEvent.Attribute("time")!, at)[0],
                ["function"] = (string)motionEvent.Attribute("function")!,
                ["text"] = (string?)motionEvent.Attribute("text") ?? "",
            });
        }

        // A missing length is written as 0, and a clip loops only on the exact text 'true'.
        return new JsonObject
        {
            ["length"] = Numbers((string?)clip.Attribute("length") ?? "0", at)[0],
            ["loop"] = (string?)clip.Attribute("loop") == "true",
            ["bones"] = bones,
            ["shapes"] = shapes,
            ["events"] = events,
        };
    }

    private static JsonObject Bone(string name, float[] times, Vector3[] turns, Location at)
    {
        // Times and turns pair up by position, so their counts must agree.
        if (times.Length != turns.Length)
        {
            throw at.Error($"Bone {name} has {times.Length} times but {turns.Length} turns.");
        }

        string path;
        try
        {
            path = Rig.PathOf(name);
        }
        catch (ArgumentException)
        {
            throw at.Error($"The rig has no bone '{name}'.");
        }

        // The quaternions are laid flat as x, y, z, w for each key: two turns make eight numbers.
        var rotations = turns.Select(Rotations.Euler).SelectMany(q => new[] { q.X, q.Y, q.Z, q.W }).ToArray();
        return new JsonObject { ["path"] = path, ["times"] = Array(times), ["rotations"] = Array(rotations) };
    }

    /// <summary>
    /// Turns are parted by '|' and their numbers by spaces or commas, so '0,90,0 | 0 45 0' is two
    /// turns. A trailing '|' leaves an empty turn, which is an error.
    /// </summary>
    private static Vector3[] Turns(string text, Location at) => [.. text.Split('|').Select(turn =>
    {
        var numbers = Numbers(turn.Replace(',', ' '), at);
        return numbers.Length == 3 ? new Vector3(numbers[0], numbers[1], numbers[2]) : throw at.Error($"A turn is three numbers: '{turn.Trim()}'.");
    })];

    /// <summary>
    /// Parsing is culture-invariant, so a file reads alike on every machine: '1.5' is a number and
    /// '1,5' an error. Blank text gives an empty array.
    /// </summary>
    private static float[] Numbers(string text, Location at) => [.. text.Split((char[])[' ', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(word =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw at.Error($"'{word}' is not a number."))];

    private static JsonArray Array(float[] numbers) => new([.. numbers.Select(number => (JsonNode)number)]);
}
