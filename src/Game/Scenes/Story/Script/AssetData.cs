namespace MIRLAK.Adv;

/// <summary>An asset that a script needs, and the command that first does.</summary>
public sealed class AssetData
{
    public AssetType type;

    /// <summary>A bundle's full name, a picture's path or a cue sheet's name.</summary>
    public string name = "";
    public int commandId;

    public enum AssetType
    {
        AssetBundle,
        GeneralImage,
        CueVoice,
        CueBGM,
    }
}
