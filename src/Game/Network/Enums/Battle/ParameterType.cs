namespace MIRLAK.Network;

/// <summary>How a parameter is shown.</summary>
public enum ParameterType
{
    Number = 1,
    Gauge = 2,
}
