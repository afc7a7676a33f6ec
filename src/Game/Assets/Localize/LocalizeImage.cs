using MIRLAK.Network;

namespace UI;

/// <summary>A picture by language for an <see cref="Image"/>.</summary>
public sealed class LocalizeImage : LocalizePicture<Sprite>
{
    public Sprite? GetSprite(LanguageId languageId) => SlotOf(languageId);

    protected override void Show(Sprite picture) => GetComponent<Image>()?.Sprite = picture;
}
