namespace MIRLAK.Network;

/// <summary>The kind of files in a list of the asset-path record.</summary>
public enum AssetTypeId
{
    AssetBundle = 1,
    GeneralImg = 2,
    Movie = 3,
    AssetList = 4,
    CueSound = 5,
}
