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

    /// <summary>
    /// Shows the one layout that fits the room's members, with their icons: the one member on the left alone, or every member of a
    /// group in the room's order (which sorts the room's row). Nothing without the room, its members or layouts.
    /// </summary>
    public static void ShowMembers(IReadOnlyList<ChatIcon?> layouts, MasterSnsRoom.List? room, int leftCharacters)
    {
        if (room?.character is not { } members || layouts.Count == 0)
        {
            return;
        }

        Array.Sort(members, (first, second) => first.sort_no.CompareTo(second.sort_no));
        List<int> ids = leftCharacters switch
        {
            0 => [],
            1 => [members.First(member => member.character_id != 0 && member.is_right == 0).character_id],
            _ => [.. members.Select(member => member.character_id).Distinct()],
        };
        var shown = Math.Clamp(ids.Count - 1, 0, layouts.Count - 1);
        for (var index = 0; index < layouts.Count; index++)
        {
            SetActive(layouts[index], index == shown);
        }

        layouts[shown]?.Init(ids);
    }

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
