using EngineUtil;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>The dress-up screen's chooser of characters, and the loader of their small pictures.</summary>
public partial class CharacterSelectUI : UIBase
{
    private const string CharaIconPathFormat = "LittleCharaIcon/icon_chara_little_ch{0:000}";

    /// <summary>The image keeps what it had until the answer; a failed load hides it.</summary>
    public static void LoadCharaIcon(int charaId, RawImage? image) => GeneralImageManager.Load(string.Format(CharaIconPathFormat, charaId), texture =>
    {
        if (image == null)
        {
            return;
        }

        if (texture != null)
        {
            image.Texture = texture;
        }

        SetActive(image, texture != null);
    });
}
