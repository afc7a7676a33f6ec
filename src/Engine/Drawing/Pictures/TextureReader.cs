/*
 * Hands a stored file's bytes to Texture.Decode, so bytes that are no picture give null.
 */
namespace Hexmoor.Engine;

/// <summary>Decodes stored pictures.</summary>
internal sealed class TextureReader : AssetReader<Texture>
{
    /// <summary>
    /// SpriteReader shares this list, so a kind added here reaches both.
    /// </summary>
    internal static readonly string[] PictureKinds = ["png", "jpg", "jpeg", "webp"];

    public override IReadOnlyList<string> Kinds => PictureKinds;

    public override Texture? Read(AssetFile file) => Texture.Decode(file.Bytes, file.Name);
}
