namespace Hexmoor.Dev;

/// <summary>Writes pictures for people to look at.</summary>
internal static class Pictures
{
    /// <summary>Writes a PNG, making its folder, and destroys the texture.</summary>
    public static void Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        EngineObject.DestroyImmediate(picture);
    }
}
