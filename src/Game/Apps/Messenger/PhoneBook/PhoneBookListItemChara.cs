/*
 * Shows one character as a row, from a `Data` that pairs the character with a room. `Init` first
 * puts the row in its placeholder look, then fills in the name, tap and bond, while the face
 * arrives later through a load callback. A tap reports the room's id, not the character's.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.PhoneBook;

/// <summary>One character of the phone book: their face, name and bond; a tap opens their room's memory box.</summary>
public sealed class PhoneBookListItemChara : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private RawImage? imageCharaIcon;
    [Bound] private SceneObject? defaultIcon;
    [Bound] private Label? textCharaName;
    [Bound] private BondsViewController? bonds;

    public Action<int>? OnSelect { get; set; }

    public int CharaId { get; private set; }

    public void Init(Data? data)
    {
        // Clearing the face first keeps an earlier character's picture from showing while the new
        // one loads, or when there is no data.
        SetTexture(imageCharaIcon, null);
        SetActive(imageCharaIcon, false);
        SetActive(defaultIcon, true);
        if (data?.masterCharacter is not { } character)
        {
            return;
        }

        CharaId = character.character_id;
        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnSelect?.Invoke(data.roomId);
        });
        SetText(textCharaName, character.title);
        GeneralImageManager.Load(character.SnsIconPath, texture =>
        {
            // The load may end after the row has been destroyed, so its views are touched only if
            // it still exists. Without a texture, the default icon stays.
            if (texture is null || this == null)
            {
                return;
            }

            SetTexture(imageCharaIcon, texture);
            SetActive(imageCharaIcon, true);
            SetActive(defaultIcon, false);
        }, tag: null);
        if (bonds != null)
        {
            var entry = CharacterManager.GetById(character.character_id);
            // A character without an entry in `CharacterManager` shows no bond at all.
            SetActive(bonds, entry is not null);
            if (entry is not null)
            {
                bonds.Set(entry);
            }
        }
    }

    /// <summary>A character and the room in which the phone book finds them.</summary>
    public sealed class Data
    {
        public int roomId;
        public MasterCharacter.List? masterCharacter;
    }
}
