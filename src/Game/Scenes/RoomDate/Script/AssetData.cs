namespace RoomDate;

/// <summary>Content that a script needs, and the line that first needs it.</summary>
public sealed class AssetData
{
    public AssetType type;

    /// <summary>A bundle's name, a picture's path or a cue sheet's name, by type.</summary>
    public string name = "";
    public int commandId;

    public enum AssetType
    {
        AssetBundle,
        GeneralImage,
        CueVoice,
        CueBGM,
        AssetBundleProp,
        CueSE,
    }
}

/// <summary>A character model that a script shows; an empty file name is the character's default model.</summary>
public sealed class CharaData
{
    public int charaId;
    public string fileName = "";
    public int commandId;
}
