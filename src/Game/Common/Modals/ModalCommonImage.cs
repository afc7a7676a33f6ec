/*
 * Fills the common dialog and swaps its plain text for a picture with a caption: each init method
 * runs the base class's init with an empty sentence, then ShowPicture reveals the picture's root
 * and fills it.
 */
namespace MIRLAK.Modal;

/// <summary>The common dialog with room for a picture. With one, the back key always gives the negative answer.</summary>
public sealed class ModalCommonImage : ModalCommon
{
    [Bound] private SceneObject? goTextureRoot;
    [Bound] private Label? textSentenceTexture;
    [Bound] private RawImage? image;

    public void InitImage1Button(string? title, string? sentence, Texture? texture, string? buttonText, Action? action, bool bOneShot)
    {
        Init1Button(title, "", buttonText, action, bOneShot);
        ShowPicture(sentence, texture);
    }

    public void InitImage2Button(
        string? title, string? sentence, Texture? texture, string? buttonTextNegative, Action? actionNegative, string? buttonTextPositive,
        Action? actionPositive, bool bOneShotNegative, bool bOneShotPositive)
    {
        Init2Button(title, "", buttonTextNegative, actionNegative, buttonTextPositive, actionPositive, bOneShotNegative, bOneShotPositive);
        ShowPicture(sentence, texture);
    }

    private void ShowPicture(string? sentence, Texture? texture)
    {
        // The base init has already emptied this label. Hiding it as well leaves the sentence to
        // show once, in the picture's own label.
        SetActive(textSentence, false);
        SetActive(goTextureRoot, true);
        SetText(textSentenceTexture, sentence);
        SetTexture(image, texture);
    }
}
