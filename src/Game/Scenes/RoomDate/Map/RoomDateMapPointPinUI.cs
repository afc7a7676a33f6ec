/*
 * Fills one pin from a room's master data and lets it answer a press. Init chooses between an
 * empty room, a call and a room with faces, has LoadCharaIcon fetch the pictures and returns the
 * chosen ids, even for a face that stays hidden. A touch on the button and a call to Press both
 * reach the listener set in Init, which runs the caller's action and then StopBtn. StopBtn clears
 * RaycastTarget on the images, and Press reads that flag on the button's image, so it doubles as
 * the record that the pin was used.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

using AssetBundles;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;

namespace RoomDate.Map;

/// <summary>One pin of the map: a room with up to three faces, or a call with one; a "new" badge and the peeping mark.</summary>
public sealed class RoomDateMapPointPinUI : UIBase
{
    [Bound] public PushButton mapBtn = null!;
    [Bound] public Image? mapBtnImage;
    [Bound] public SceneObject? noticeBadge;
    [Bound] public Image? markNozoki;
    [Bound] public SceneObject? room;
    [Bound] public SceneObject? room01;
    [Bound] public RawImage? room01IconChara;
    [Bound] public SceneObject? room02;
    [Bound] public RawImage[] room02IconChara = [];
    [Bound] public SceneObject? room03;
    [Bound] public RawImage[] room03IconChara = [];
    [Bound] public SceneObject? video;
    [Bound] public SceneObject? video01;
    [Bound] public RawImage? video01IconChara;
    [Bound] public SceneObject? video02;
    [Bound] public RawImage? video02IconChara;
    [Bound] public Texture? IconUnmannedAccident;
    [Bound] public Texture? IconNone;

    /// <summary>Sets the pin up and returns the characters that it shows.</summary>
    public int[] Init(MasterRoomDate.List? masterRoom, bool isRead, Action? btnAct, bool isAccident)
    {
        SetButtonListener(mapBtn, () =>
        {
            btnAct?.Invoke();
            StopBtn();
        });
        SetActive(noticeBadge, !isRead);
        SetActive(markNozoki, masterRoom is { is_peeping: 1 });

        var characters = masterRoom?.character.Rows().Select(character => character.character_id).ToArray() ?? [];
        // A call without characters is let past this test, because it has its own layout below;
        // only a missing room or a non-call without characters gets the empty-room picture.
        if (masterRoom is null || (masterRoom.room_date_type != (int)RoomDateType.VideoChat && characters.Length == 0))
        {
            SetActive(room, true);
            SetActive(video, false);
            SetActive(room01, true);
            SetActive(room02, false);
            SetActive(room03, false);
            if (room01IconChara != null)
            {
                room01IconChara.Texture = isAccident ? IconUnmannedAccident : IconNone;
                room01IconChara.SceneObject.SetActive(true);
            }

            return [];
        }

        if (masterRoom.room_date_type == (int)RoomDateType.VideoChat)
        {
            SetActive(room, false);
            SetActive(video, true);
            // With nobody to show, video01 and video02 keep whatever state they already had.
            if (characters.Length == 0)
            {
                return [];
            }

            SetActive(video01, characters.Length == 1);
            SetActive(video02, characters.Length > 1);
            // A group call has a single icon, so only the first character is loaded and returned:
            // ids 4, 7 and 9 show video02 with the face of 4 and return just 4.
            LoadCharaIcon(characters[0], characters.Length == 1 ? video01IconChara : video02IconChara);
            return [characters[0]];
        }

        SetActive(room, true);
        SetActive(video, false);
        SetActive(room01, characters.Length == 1);
        SetActive(room02, characters.Length == 2);
        SetActive(room03, characters.Length >= 3);
        var icons = characters.Length switch { 1 => new[] { room01IconChara }, 2 => room02IconChara, _ => room03IconChara };
        // At most three faces fit: five characters use the room03 layout and only the first three
        // are loaded and returned.
        var shown = characters.Take(Math.Min(characters.Length, 3)).ToArray();
        for (var i = 0; i < shown.Length; i++)
        {
            // A layout with fewer icons than faces yields null here, which LoadCharaIcon ignores.
            LoadCharaIcon(shown[i], icons.ElementAtOrDefault(i));
        }

        return shown;
    }

    /// <summary>The character's small icon, for a character that the player has; any other stays hidden.</summary>
    public void LoadCharaIcon(int charaId, RawImage? icon)
    {
        if (icon == null)
        {
            return;
        }

        // Hidden first, so an old or blank picture never shows while the load runs or when the
        // character is not found.
        icon.SceneObject.SetActive(false);
        if (MIRLAK.Data.CharacterManager.GetById(charaId)?.MasterCharacter is { } master)
        {
            GeneralImageManager.Load(master.LittleIconPath, picture =>
            {
                // The callback may run later, so the icon is checked again as well as the picture.
                if (picture != null && icon != null)
                {
                    icon.Texture = picture;
                    icon.SceneObject.SetActive(true);
                }
            });
        }
    }

    /// <summary>A press made for the pin elsewhere, by its room's picture: the pin's own, unless it has stopped taking touches.</summary>
    public void Press()
    {
        // A pin without a button image counts as ready, since there is no flag to read.
        if (mapBtn.IsActiveAndEnabled && mapBtn.IsInteractable && mapBtnImage is not { RaycastTarget: false })
        {
            mapBtn.Clicked.Invoke();
        }
    }

    /// <summary>After a press the pin takes no more touches, so that it reacts once.</summary>
    public void StopBtn()
    {
        if (mapBtnImage != null)
        {
            mapBtnImage.RaycastTarget = false;
        }

        // The mark is a touch target of its own, so it has to be switched off too. Init does not
        // switch either image back on.
        if (markNozoki != null)
        {
            markNozoki.RaycastTarget = false;
        }
    }
}
