namespace MIRLAK.Network;

/// <summary>The weather on the home widget.</summary>
public enum WeatherType
{
    Sun = 1,
    Cloud = 2,
    Rain = 3,
    Thunder = 4,
    Snow = 5,
}
