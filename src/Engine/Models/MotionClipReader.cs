/*
 * Turns a motion clip's JSON bytes into a MotionClip: the asset entry point hands bytes and name
 * to a static Read that needs no asset file and walks bones, shapes and events in turn. Lists left
 * out come back empty, but an entry without its path, shape, event time or function throws.
 */
using System.Text.Json;

namespace Hexmoor.Engine;

/// <summary>
/// Reads a clip written as JSON: "length", "loop", "bones" (each a "path", "times", "rotations" as x, y, z, w in a row and perhaps
/// "positions"), "shapes" (each a "shape", "times" and "weights") and "events" (each a "time", "function" and "text").
/// </summary>
internal sealed class MotionClipReader : AssetReader<MotionClip>
{
    public override IReadOnlyList<string> Kinds => ["motion"];

    public override MotionClip? Read(AssetFile file) => Read(file.Bytes, file.Name);

    public static MotionClip Read(byte[] bytes, string name)
    {
        // Strings and numbers are copied out below, so the clip outlives the document, which is
        // disposed on return.
        using var document = JsonDocument.Parse(bytes);
        var json = document.RootElement;
        var clip = new MotionClip
        {
            Name = name,
            Length = json.TryGetProperty("length", out var length) ? length.GetSingle() : 0,
            Loops = json.TryGetProperty("loop", out var loop) && loop.GetBoolean(),
        };
        foreach (var bone in Items(json, "bones"))
        {
            var rotations = Numbers(bone, "rotations");
            var positions = Numbers(bone, "positions");
            // Eight rotation numbers make two keys; a count that is no multiple of four, or of
            // three for positions, throws at the short last chunk. Without positions the track
            // gets null, not an empty list.
            clip.Bones.Add(new BoneTrack(bone.GetProperty("path").GetString()!, Numbers(bone, "times"),
                [.. rotations.Chunk(4).Select(q => Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3])))],
                positions.Length == 0 ? null : [.. positions.Chunk(3).Select(p => new Vector3(p[0], p[1], p[2]))]));
        }

        foreach (var shape in Items(json, "shapes"))
        {
            clip.Shapes.Add(new ShapeTrack(shape.GetProperty("shape").GetString()!, Numbers(shape, "times"), Numbers(shape, "weights")));
        }

        foreach (var motionEvent in Items(json, "events"))
        {
            clip.Events.Add(new MotionEvent(motionEvent.GetProperty("time").GetSingle(), motionEvent.GetProperty("function").GetString()!,
                motionEvent.TryGetProperty("text", out var text) ? text.GetString() ?? "" : ""));
        }

        return clip;
    }

    /// <summary>
    /// Elements are read from the document as they are walked, so the caller must finish before
    /// disposing it.
    /// </summary>
    internal static IEnumerable<JsonElement> Items(JsonElement json, string name) =>
        json.TryGetProperty(name, out var items) ? items.EnumerateArray() : [];

    private static float[] Numbers(JsonElement json, string name) =>
        json.TryGetProperty(name, out var items) ? [.. items.EnumerateArray().Select(item => item.GetSingle())] : [];
}
