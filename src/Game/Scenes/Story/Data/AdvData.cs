namespace MIRLAK.Adv.Data;

/// <summary>What the story player keeps in the device save.</summary>
public sealed class AdvData
{
    public Parameter parameterData = new();
}
