namespace MIRLAK.Modal;

/// <summary>The sizes of the common dialog.</summary>
public enum Size
{
    S,
    M,
    L,
}
