namespace MIRLAK.Network;

/// <summary>The touch areas used for a costume.</summary>
public enum CostumeTouchType
{
    Normal = 1,
    Tall = 2,
}
