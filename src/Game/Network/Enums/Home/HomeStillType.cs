namespace MIRLAK.Network;

/// <summary>The kind of a still picture on the home screen.</summary>
public enum HomeStillType
{
    None = 0,
    Card = 1,
    Premium = 2,
}
