/*
 * Fills one bar of the memory list from a master row and from lock, new and notice states that the
 * caller has already worked out. The list takes a bar from a pool, calls Init as it comes into
 * sight, and calls Clear before giving it back. Character and item pictures arrive through a
 * callback, so Init hides their images first and Load shows each one once its picture is there.
 * The room picture needs no loading: it is looked up by name in bgTexList.
 */
using System.Globalization;
using EngineUtil;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace RoomDate;

/// <summary>One memory of the memory box: its title over its room, who is in it, what kind of date it is, and its marks.</summary>
public class RoomDateMemoryBoxBarUI : UIBase
{
    private const int MostIcons = 3;

    [Bound] public Label? memoryTitle;
    [Bound] public RawImage? iconBg;
    [Bound] public RawImage?[] charaIcon = [];
    [Bound] public RawImage? charaGroupIcon;
    [Bound] public SceneObject? videoIcon;
    [Bound] public SceneObject? videoGroupIcon;
    [Bound] public SceneObject? accidentIcon;
    [Bound] public SceneObject? itemIcon;
    [Bound] public RawImage? itemIconImage;
    [Bound] public SceneObject? lockObj;
    [Bound] public SceneObject? noticeBadge;
    [Bound] public SceneObject? noticeNew;
    [Bound] public SceneObject? markNozoki;
    [Bound] public PushButton? btn;
    public Texture?[] bgTexList = [];

    public int roomDateId { get; private set; }

    public void Init(MasterRoomDate.List roomDate, bool isLock, bool isNew, Action? SceneChange, bool isNotice)
    {
        roomDateId = roomDate.room_date_id;
        var master = ResponseCache.MetaGetData;
        SetText(memoryTitle, master?.GetCollection(roomDate.collection_id)?.title ?? "");
        // A code of one digit is padded to match the texture names: "5" gives "icon_bg_home_05"
        // and "26" gives "icon_bg_home_26". A date without a location counts as "0" and so looks
        // for "icon_bg_home_00".
        var code = RoomDateMemoryBoxUI.LocationOf(roomDate)?.room_date_location_code ?? "0";
        var name = "icon_bg_home_" + (code.Length == 1 ? "0" + code : code);
        // A texture matches by its bare name or by a path that ends in it. The slash before the
        // name keeps a longer name with the same ending from matching.
        var background = Array.Find(bgTexList, texture => texture != null && (texture.Name == name || texture.Name.EndsWith("/" + name, StringComparison.Ordinal)));
        if (iconBg != null)
        {
            iconBg.Texture = background;
            SetActive(iconBg, background != null);
        }

        var callers = roomDate.character.Rows().Select(chara => chara.character_id).ToList();
        var isCall = roomDate.room_date_type == (int)RoomDateType.VideoChat;
        // Load only ever switches an image on, so slots that this date leaves empty must be
        // switched off here.
        foreach (var icon in charaIcon)
        {
            SetActive(icon, false);
        }

        SetActive(charaGroupIcon, false);
        // A call with several people shows the group mark and the first caller's icon alone.
        if (isCall && callers.Count > 1)
        {
            videoGroupIcon?.SetActive(true);
            LoadLittleIcon(charaGroupIcon, callers[0]);
        }
        else
        {
            videoGroupIcon?.SetActive(false);
            for (var slot = 0; slot < Math.Min(MostIcons, charaIcon.Length); slot++)
            {
                // A call that gets here has one caller at most and fills slot 0 only. Other dates
                // fill up to three slots, so of five characters the last two are not shown.
                if (slot < callers.Count && (slot == 0 || !isCall))
                {
                    LoadLittleIcon(charaIcon[slot], callers[slot]);
                }
            }
        }

        videoIcon?.SetActive(isCall);
        accidentIcon?.SetActive(roomDate.is_accident == 1);
        var isPresent = roomDate.room_date_type == (int)RoomDateType.Present;
        itemIcon?.SetActive(isPresent);
        SetActive(itemIconImage, false);
        if (isPresent && roomDate.item_id > 0 && master?.master_item.list.FindRow(item => item.item_id == roomDate.item_id) is { } present)
        {
            Load(itemIconImage, present.ItemIconPath);
        }

        lockObj?.SetActive(isLock);
        noticeNew?.SetActive(isNew);
        noticeBadge?.SetActive(isNotice);
        markNozoki?.SetActive(roomDate.is_peeping == 1);
        SetButtonListener(btn, SceneChange);
    }

    /// <summary>Empty again, for the pool.</summary>
    public void Clear()
    {
        SetText(memoryTitle, "");
        iconBg?.Texture = null;
        foreach (var each in charaIcon.Cast<Component?>().Append(charaGroupIcon).Append(itemIconImage).Append(iconBg))
        {
            SetActive(each, false);
        }

        foreach (var mark in new[] { videoIcon, videoGroupIcon, accidentIcon, itemIcon, lockObj, noticeBadge, noticeNew, markNozoki })
        {
            mark?.SetActive(false);
        }

        // The listener holds the date it was made for; a pooled bar must not keep it.
        btn?.Clicked.RemoveAllListeners();
    }

    private static void LoadLittleIcon(RawImage? image, int charaId)
    {
        if (ResponseCache.MetaGetData?.master_character.list.FindRow(row => row.character_id == charaId) is { } character)
        {
            Load(image, character.LittleIconPath);
        }
    }

    private static void Load(RawImage? image, string path)
    {
        if (image == null)
        {
            return;
        }

        // The callback may come after the image has gone, hence the second null test. Without a
        // picture the image stays hidden.
        GeneralImageManager.Load(path, picture =>
        {
            if (picture != null && image != null)
            {
                image.Texture = picture;
                image.SceneObject.SetActive(true);
            }
        });
    }
}
