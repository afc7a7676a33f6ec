/*
 * Lists the characters who have a one-to-one room with the player, sorted by name under
 * first-letter headings. AddItems gathers one data row for each character from the cached rooms
 * and master records, sorts them, and copies the heading and item templates into the scroll view
 * in that order. Item taps leave through OnSelect.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Phone.PhoneBook;

namespace SNS.PhoneBook;

/// <summary>The characters with whom the player has a room of their own, by name, under the letter that each name begins with.</summary>
public sealed class PhoneBookChara : UIBase
{
    /// <summary>
    /// Ids below 13 and from 16 to 18 are listed. This bound is itself left out, while both guest
    /// bounds are included: 12 and 16 pass, 13 and 15 do not.
    /// </summary>
    private const int LastOfTroupe = 13;
    private const int FirstOfGuests = 16;
    private const int LastOfGuests = 18;

    [Bound] private PhoneBookListItemHeading? listItemAlphabetTemplate;
    [Bound] private PhoneBookListItemChara? listItemCharaTemplate;
    [Bound] private ScrollView? scrollRect;

    public Action<int>? OnSelect { get; set; }

    public void Prepare() => AddItems();

    public void AddItems()
    {
        // Comes before the early return, so the templates stay hidden even when there is no data
        // to list.
        HideTemplates();
        if (LineDataManager.Cache?.room is not { } rooms || ResponseCache.MetaGetData is not { } master || scrollRect?.Content is not { } content)
        {
            return;
        }

        List<PhoneBookListItemChara.Data> rows = [];
        foreach (var room in rooms.Where(room => room is not null))
        {
            // Looks only at the room's first member. When two rooms lead to the same character,
            // the earlier room keeps the row and the later one is skipped.
            if (master.GetSnsRoom(room.id) is not { character: [var first, ..] } masterRoom || !PhoneBookGroup.IsOneToOne(masterRoom)
                || rows.Exists(row => row.masterCharacter?.character_id == first.character_id)
                || first.character_id is not (< LastOfTroupe or >= FirstOfGuests and <= LastOfGuests)
                || ResponseCache.GetMasterCharacterFromId(first.character_id) is not { } character)
            {
                continue;
            }

            rows.Add(new PhoneBookListItemChara.Data { roomId = room.id, masterCharacter = character });
        }

        // By the name as the list shows it, in the language played, each first letter (or kana) heading its names.
        rows.Sort((a, b) => string.Compare(a.masterCharacter!.title, b.masterCharacter!.title, StringComparison.CurrentCulture));
        // The last heading made. As the rows are sorted, comparing with it is enough: Amy, Ann,
        // Bob get one heading for A and one for B.
        var heading = "";
        // Empty names are dropped, since taking their first character below would throw.
        foreach (var row in rows.Where(row => row.masterCharacter!.title != ""))
        {
            var letter = row.masterCharacter!.title[..1];
            if (letter != heading && listItemAlphabetTemplate != null
                && Instantiate<PhoneBookListItemHeading>(listItemAlphabetTemplate.SceneObject, content) is { } title)
            {
                heading = letter;
                title.SceneObject.SetActive(true);
                title.Set(letter);
            }

            if (listItemCharaTemplate != null && Instantiate<PhoneBookListItemChara>(listItemCharaTemplate.SceneObject, content) is { } item)
            {
                item.SceneObject.SetActive(true);
                item.Init(row);
                item.OnSelect = id => OnSelect?.Invoke(id);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HideTemplates();
    }

    private void HideTemplates()
    {
        SetActive(listItemAlphabetTemplate, false);
        SetActive(listItemCharaTemplate, false);
    }
}
