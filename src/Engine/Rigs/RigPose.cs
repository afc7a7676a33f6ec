namespace Hexmoor.Engine;

/// <summary>One moment of a rig. Timelines add their numbers up; of the options for a slot, the last one laid on holds.</summary>
public sealed class RigPose
{
    private readonly Dictionary<string, float> values = [];
    private readonly Dictionary<string, string> options = [];
    private readonly (string X, string Y, string Turn, string ScaleX, string ScaleY)[] channels;
    private readonly Matrix3x2[] matrices;

    public RigPose(RigData data)
    {
        Data = data;
        channels = Array.ConvertAll(data.Bones, b => (b.Name + ".x", b.Name + ".y", b.Name + ".turn", b.Name + ".sx", b.Name + ".sy"));
        matrices = new Matrix3x2[data.Bones.Length];
        Reset();
    }

    public RigData Data { get; }

    public void Reset()
    {
        values.Clear();
        foreach (var slot in Data.Slots)
        {
            options[slot.Name] = slot.Default;
        }

        Add(Data.Rest, 0);
    }

    /// <summary>Lays a timeline's curves on, at 0 to 1 of its length. One that is fading out no longer picks options.</summary>
    public void Add(RigCurve[] curves, float progress, float weight = 1, bool picksOptions = true)
    {
        foreach (var curve in curves)
        {
            if (curve.Values.Length > 0)
            {
                values[curve.Channel] = Value(curve.Channel) + curve.ValueAt(progress) * weight;
            }
            else if (picksOptions)
            {
                Pick(curve.Channel, curve.OptionAt(progress));
            }
        }
    }

    public float Value(string channel) => values.GetValueOrDefault(channel);

    public string Option(string slot) => options.GetValueOrDefault(slot, "");

    public void Pick(string slot, string option) => options[slot] = option;

    public bool Shows(RigLayer layer) => layer.Slot.Length == 0 || Option(layer.Slot) == layer.Option;

    /// <summary>Where each bone lies in the rig's frame. The array is used again by the next call.</summary>
    public Matrix3x2[] PlaceBones()
    {
        for (int i = 0; i < matrices.Length; i++)
        {
            var (bone, channel) = (Data.Bones[i], channels[i]);
            var pivot = new Vector2(bone.PivotX, bone.PivotY);
            var local = Matrix3x2.CreateScale(1 + Value(channel.ScaleX), 1 + Value(channel.ScaleY), pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(channel.Turn)), pivot)
                * Matrix3x2.CreateTranslation(bone.X + Value(channel.X), bone.Y + Value(channel.Y))
                * Matrix3x2.CreateScale(bone.Mirrored ? -1 : 1, 1);
            matrices[i] = bone.Parent < 0 ? local : local * matrices[bone.Parent];
        }

        return matrices;
    }
}
