using MIRLAK.Network;

namespace UI;

/// <summary>A picture by language for a <see cref="RawImage"/>.</summary>
public sealed class LocalizeRawImage : LocalizePicture<Texture>
{
    public Texture? GetTexture(LanguageId languageId) => SlotOf(languageId);

    protected override void Show(Texture picture) => GetComponent<RawImage>()?.Texture = picture;
}
