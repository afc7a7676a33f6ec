using EngineUtil;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Chat.Top;

/// <summary>The icons of a room's members, laid out for one number of members.</summary>
public sealed class ChatIcon : UIBase
{
    private const string PlayerIconPath = "CharaIcon/icon_chara_myself001.png";

    [Bound] private RawImage?[] images = [];
    [Bound] private SceneObject?[] defaultObjs = [];

    public void Init(IReadOnlyList<int> charaIds)
    {
        for (var slot = 0; slot < charaIds.Count && slot < images.Length; slot++)
        {
            if (images[slot] is { } image)
            {
                LoadIcon(charaIds[slot], image, defaultObjs.ElementAtOrDefault(slot));
            }
        }
    }

    /// <summary>The player's own icon for an id below 1.</summary>
    public static void LoadIcon(int charaId, RawImage image, SceneObject? defaultObj)
    {
        SetActive(defaultObj, true);
        string path;
        if (charaId < 1)
        {
            path = PlayerIconPath;
        }
        else if (ResponseCache.GetMasterCharacterFromId(charaId) is { } character)
        {
            path = character.SnsIconPath;
        }
        else
        {
            return;
        }

        GeneralImageManager.Load(path, texture =>
        {
            if (texture != null && image != null)
            {
                image.Texture = texture;
                SetActive(defaultObj, false);
            }
        });
    }
}
