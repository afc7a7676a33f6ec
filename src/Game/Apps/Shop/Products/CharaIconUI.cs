/*
 * Shows the default picture first and swaps in the character's own once the image manager delivers
 * it.
 */
using EngineUtil;
using MIRLAK.Network.Response;

namespace MIRLAK.Shop.UI;

/// <summary>The little face of a character a product is for.</summary>
public sealed class CharaIconUI : UIBase
{
    [Bound] private RawImage? charaImage;
    [Bound] private SceneObject? charaImageDefaultObj;

    public void Init(MasterCharacter.List charaData)
    {
        if (charaImage != null)
        {
            LoadCharaImage(charaData.LittleIconPath);
        }
    }

    public void LoadCharaImage(string iconPath)
    {
        SetActive(charaImage, false);
        SetActive(charaImageDefaultObj, true);
        GeneralImageManager.Load(iconPath, texture =>
        {
            // The image may be gone by the time the load ends, so it is checked again here.
            // Without a texture the default picture simply stays.
            if (texture != null && charaImage != null)
            {
                charaImage.Texture = texture;
                SetActive(charaImage, true);
                SetActive(charaImageDefaultObj, false);
            }
        });
    }
}
