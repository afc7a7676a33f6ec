namespace Hexmoor.Engine;

/// <summary>The weight of one named face shape over time, from 0 to 100, eased linearly between keys.</summary>
public sealed class ShapeTrack(string shape, float[] times, float[] weights)
{
    public string Shape => shape;

    public float[] Times => times;

    public float[] Weights => weights;

    public float WeightAt(float time)
    {
        var (index, t) = KeyTime.Find(times, time);
        return t <= 0 ? weights[index] : weights[index] + ((weights[index + 1] - weights[index]) * t);
    }
}
