/*
 * Shows either one mark for a call, chat, voice or still, or a group of figures for a date. Each
 * public Set method except SetOther first calls Clear, which resets the marks and shows or hides
 * the whole view, and then requests the pictures. Put chooses between a character's own figure and
 * the common one for others.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Relation;

namespace MIRLAK;

/// <summary>The little figures on an icon that tell whose call, chat, voice, still or date it is.</summary>
public sealed class IconChara : UIBase
{
    [Bound] private RawImage? VoiceIcon;
    [Bound] private RawImage? PhoneIcon;
    [Bound] private RawImage? ChatIcon;
    [Bound] private RawImage? StillIcon;
    [Bound] private SceneObject? goWWRoot;
    [Bound] private SceneObject[] goWWCharaRoots = [];
    [Bound] private RawImage[] imageOuting01 = [];
    [Bound] private RawImage[] imageOuting02 = [];
    [Bound] private RawImage[] imageOuting03 = [];

    /// <summary>
    /// A kind without a single mark, RoomDate among them, hides the whole view.
    /// </summary>
    public void SetChara(CollectionType type, int charaId)
    {
        var mark = type switch
        {
            CollectionType.Phone => PhoneIcon,
            CollectionType.Chat => ChatIcon,
            CollectionType.Voice => VoiceIcon,
            CollectionType.Still or CollectionType.HomeStill => StillIcon,
            _ => null,
        };
        Clear(isShown: mark != null, isDate: false);
        if (mark != null)
        {
            Put(mark, charaId);
        }
    }

    public void SetChara(CollectionType type, MasterRoomDate.List.Character[]? characters)
    {
        // Another kind or a null list counts as an empty party, which hides the view.
        var party = (type == CollectionType.RoomDate ? characters : null) ?? [];
        foreach (var (index, layout) in goWWCharaRoots.Index())
        {
            // The layouts are ordered by party size: two characters show the one at index 1, whose
            // places are imageOuting02.
            SetActive(layout, index == party.Length - 1);
        }

        // An empty party asks for index -1 and one of four for index 3; both are out of range and
        // give no places.
        var places = new[] { imageOuting01, imageOuting02, imageOuting03 }.ElementAtOrDefault(party.Length - 1) ?? [];
        Clear(isShown: places.Length > 0, isDate: true);
        foreach (var (place, character) in places.Zip(party))
        {
            Put(place, character.character_id);
        }
    }

    /// <summary>For a character that has no little figure.</summary>
    public void SetOther(RawImage? picture) => Load("LittleCharaIcon/icon_chara_little_other", picture);

    public void SetGroupChat()
    {
        Clear(isShown: true, isDate: false);
        Load("LittleCharaIcon/icon_chara_little_group", ChatIcon);
    }

    /// <summary>
    /// Clear has hidden the mark, and it shows again only once its picture arrives.
    /// </summary>
    private static void Load(string path, RawImage? picture) => GeneralImageManager.Load(path, texture =>
    {
        SetTexture(picture, texture);
        SetActive(picture, texture != null);
    }, tag: LoadTagGenerator.TagNameHome, bHighPriority: true);

    private void Clear(bool isShown, bool isDate)
    {
        SetActive(this, isShown);
        SetActive(goWWRoot, isDate);
        Array.ForEach([VoiceIcon, PhoneIcon, ChatIcon, StillIcon], mark => SetActive(mark, false));
    }

    private void Put(RawImage picture, int charaId)
    {
        // Id 0 is accepted without a lookup. An id that the master data lacks gives null, which
        // fails the pattern and gets the common figure.
        if (charaId == 0 || ResponseCache.MetaGetData?.master_character.list.FindRow(row => row.character_id == charaId) is { type: 1 or 2 })
        {
            CharaIconLoader.LoadLittleIcon(picture, charaId);
        }
        else
        {
            SetOther(picture);
        }
    }
}
