/*
 * At start, picks the bound picture for the player's language, with English as the fallback, and
 * hands it to the subclass through Show.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace UI;

/// <summary>Shows the picture of the player's language on its object, or else the English one.</summary>
public abstract class LocalizePicture<TPicture> : Behaviour where TPicture : EngineObject
{
    [Bound] public TPicture? textureJapanese;
    [Bound] public TPicture? textureEnglish;
    [Bound] public TPicture? textureChineseTraditional;
    [Bound] public TPicture? textureKorean;

    /// <summary>
    /// OnStart runs this once; a language changed later shows only when it is called again.
    /// </summary>
    public void SetLocalizedImage()
    {
        var own = SlotOf(SaveData.Instance.userData.LanguageId);
        var picture = own != null ? own : textureEnglish;
        // With neither picture bound, Show is not called and the object keeps what it had.
        if (picture != null)
        {
            Show(picture);
        }
    }

    protected override void OnStart() => SetLocalizedImage();

    protected TPicture? SlotOf(LanguageId languageId) => languageId switch
    {
        LanguageId.Japanese => textureJapanese,
        LanguageId.English => textureEnglish,
        LanguageId.ChineseTraditional => textureChineseTraditional,
        LanguageId.Korean => textureKorean,
        _ => null,
    };

    protected abstract void Show(TPicture picture);
}
