namespace MIRLAK.Adv.Data;

/// <summary>The music and the looping effects that should be playing.</summary>
public sealed class Sound
{
    public string currentBgm = "";
    public bool bBgmLoop;
    public Dictionary<string, bool> loopSes = [];
}
