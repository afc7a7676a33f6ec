namespace MIRLAK.SceneBattle;

/// <summary>A cut-in picture; null while it loads and after a failure.</summary>
public sealed class CutInResourceCache
{
    public Texture? cutInTex;
}
