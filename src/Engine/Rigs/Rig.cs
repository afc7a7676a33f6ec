using System.Buffers.Binary;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>A loaded ".rig" file: the length of its JSON, the JSON, and the one picture that holds all its layers.</summary>
public sealed class Rig(RigData data, Texture picture) : EngineObject
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public RigData Data { get; } = data;

    public static byte[] Pack(RigData data, byte[] picture)
    {
        byte[] json = Json.WriteUtf8(data);
        byte[] file = [0, 0, 0, 0, .. json, .. picture];
        BinaryPrimitives.WriteInt32LittleEndian(file, json.Length);
        return file;
    }

    /// <summary>Null when the bytes are no rig.</summary>
    public static Rig? Unpack(ReadOnlySpan<byte> file)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(file, out int length) || length <= 0 || length > file.Length - sizeof(int))
        {
            return null;
        }

        var rest = file[sizeof(int)..];
        return Json.Read<RigData>(rest[..length]) is { } stored && Texture.Decode(rest[length..]) is { } atlas ? new Rig(stored, atlas) : null;
    }

    /// <summary>Paints a pose in the rig's own units.</summary>
    public void Draw(SKCanvas canvas, RigPose pose, Color tint)
    {
        if (tint.A <= 0 || picture.Image is not { } image)
        {
            return;
        }

        // A fading figure fades as a whole, or its arms would show through its coat.
        using var paint = new SKPaint { IsAntialias = true };
        int depth = tint.A < 1 ? canvas.SaveLayer(paint.Tinted(new Color(1, 1, 1, tint.A))) : canvas.Save();
        paint.Tinted(new Color(tint.R, tint.G, tint.B, 1));
        var bones = pose.PlaceBones();
        foreach (var layer in Data.Layers)
        {
            if (pose.Shows(layer))
            {
                var bone = bones[layer.Bone];
                canvas.Save();
                canvas.Concat(new SKMatrix(bone.M11, bone.M21, bone.M31, bone.M12, bone.M22, bone.M32, 0, 0, 1));
                canvas.DrawImage(image, layer.Source.ToRect(), layer.Area.ToRect(), Sampling, paint);
                canvas.Restore();
            }
        }

        canvas.RestoreToCount(depth);
    }

    protected override void Release() => DestroyImmediate(picture);
}
