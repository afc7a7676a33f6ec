namespace Hexmoor.Engine;

/// <summary>What a timeline does to one channel: numbers to ease between, or a slot's options. Keys are spread evenly over the timeline.</summary>
public sealed class RigCurve
{
    public string Channel = "";
    public float[] Values = [];
    public string[] Options = [];

    public float ValueAt(float progress)
    {
        float position = progress * (Values.Length - 1);
        int key = (int)position;
        if (key >= Values.Length - 1)
        {
            return Values[^1];
        }

        float part = position - key;
        return float.Lerp(Values[key], Values[key + 1], part * part * (3 - 2 * part));
    }

    public string OptionAt(float progress) => Options[Math.Min((int)(progress * Options.Length), Options.Length - 1)];
}
