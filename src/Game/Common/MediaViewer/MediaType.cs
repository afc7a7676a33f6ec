namespace MIRLAK.Common;

/// <summary>What the full-screen viewer shows.</summary>
public enum MediaType
{
    None,
    Picture,
    Movie,
}
