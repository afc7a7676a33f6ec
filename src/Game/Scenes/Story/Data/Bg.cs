namespace MIRLAK.Adv.Data;

/// <summary>The background that the script last asked for.</summary>
public sealed class Bg
{
    public string currentBgId = "";
}
