namespace Hexmoor.Engine;

/// <summary>Makes a sprite of a whole stored picture and its <see cref="SpriteLayout"/>, if it has one.</summary>
internal sealed class SpriteReader : AssetReader<Sprite>
{
    public override IReadOnlyList<string> Kinds => TextureReader.PictureKinds;

    public override Sprite? Read(AssetFile file)
    {
        if (file.Source.Load<Texture>($"{file.Path}.{file.Kind}") is not { } texture)
        {
            return null;
        }

        var layout = Json.Read<SpriteLayout>(file.Source.Load<TextAsset>(file.Path + SpriteLayout.Extension)?.Text) ?? new SpriteLayout();
        return new Sprite(texture, null, layout.Pivot, Sprite.DefaultPixelsPerUnit * layout.Scale, layout.Border * layout.Scale);
    }
}
