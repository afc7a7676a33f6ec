namespace Hexmoor.Engine;

/// <summary>Makes a sprite of a whole stored picture.</summary>
internal sealed class SpriteReader : AssetReader<Sprite>
{
    public override IReadOnlyList<string> Kinds => TextureReader.PictureKinds;

    public override Sprite? Read(AssetFile file) =>
        file.Source.Load<Texture>($"{file.Path}.{file.Kind}") is { } texture ? new Sprite(texture) : null;
}
