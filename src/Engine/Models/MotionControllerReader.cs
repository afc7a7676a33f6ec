using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>
/// Reads a controller written as JSON: "layers", each with a "name", perhaps "adds" and "weight", "states" (each a "name", the
/// "clip" it names, a path beside the controller's file, and perhaps the state it goes on to, "then", with a "fade") and "transitions"
/// (each a "bool", a "state" and "seconds").
/// </summary>
internal sealed class MotionControllerReader : AssetReader<MotionController>
{
    public override IReadOnlyList<string> Kinds => ["controller"];

    public override MotionController? Read(AssetFile file)
    {
        var folder = file.Path[..(file.Path.LastIndexOf('/') + 1)];
        return Read(file.Bytes, file.Name, clip => file.Source.Load<MotionClip>(folder + clip));
    }

    public static MotionController Read(byte[] bytes, string name, Func<string, MotionClip?> findClip)
    {
        using var document = JsonDocument.Parse(bytes);
        var controller = new MotionController { Name = name };
        var clips = new Dictionary<string, MotionClip>();
        foreach (var item in MotionClipReader.Items(document.RootElement, "layers"))
        {
            var layer = new MotionLayer(item.GetProperty("name").GetString()!)
            {
                Adds = item.TryGetProperty("adds", out var adds) && adds.GetBoolean(),
                DefaultWeight = item.TryGetProperty("weight", out var weight) ? weight.GetSingle() : 1,
            };
            foreach (var state in MotionClipReader.Items(item, "states"))
            {
                var path = state.GetProperty("clip").GetString()!;
                if (!clips.TryGetValue(path, out var clip))
                {
                    clip = findClip(path) ?? new MotionClip { Name = path[(path.LastIndexOf('/') + 1)..] };
                    clips[path] = clip;
                }

                layer.States.Add(new MotionState(state.GetProperty("name").GetString()!, clip)
                {
                    Then = state.TryGetProperty("then", out var then) ? then.GetString() : null,
                    ThenSeconds = state.TryGetProperty("fade", out var fade) ? fade.GetSingle() : 0,
                });
            }

            foreach (var transition in MotionClipReader.Items(item, "transitions"))
            {
                layer.Transitions.Add(new BoolTransition(transition.GetProperty("bool").GetString()!, transition.GetProperty("state").GetString()!,
                    transition.GetProperty("seconds").GetSingle()));
            }

            controller.Layers.Add(layer);
        }

        return controller;
    }
}
