using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>One row of a how-to-get list: where a route leads, dimmed while it is closed.</summary>
public sealed class ConfirmationAccessUI : UIBase
{
    private const string CardApp = "Contacts";

    [Bound] private Label text = null!;
    [Bound] private RawImage icon = null!;
    [Bound] private SceneObject iconRect = null!;
    [Bound] private PushButton btn = null!;
    [Bound] private SceneObject disable = null!;

    public enum HowToGetRouteType
    {
        Fragment,
        Card,
    }

    /// <summary>Makes a row under the parent and adds it to the list. Without a template or a parent there is none.</summary>
    public static ConfirmationAccessUI? Create(SceneObject? template, Transform? parent, List<ConfirmationAccessUI> rows)
    {
        if (template == null || parent == null || Instantiate<ConfirmationAccessUI>(template, parent) is not { } row)
        {
            return null;
        }

        SetActive(row, true);
        rows.Add(row);
        return row;
    }

    public void Init(
        TargetAccess.Target.Access access, Action? GoAction, int itemID, int needNum, bool isCardFragment, Action? GoActionBefore, bool isCollection,
        int cardId)
    {
        var (title, app) = Describe(access);
        var isOpen = access.is_able != 0;
        Fill(title ?? "", app, isOpen ? () => NotBuilt.Yet("Following a route") : Toast("CONTACTS_GET_QUEST_NO_OPEN"), isOpen);
    }

    public void InitForHowToGetRewardForHaveCard(MasterCollection.List collection, Action<MasterCollection.List> onClick)
    {
        var (master, cardId) = (ResponseCache.MetaGetData, collection.card_id);
        Fill(master?.GetCharaCard(cardId)?.card_name ?? master?.GetMemoryCard(cardId)?.card_name ?? "", CardApp, () => onClick(collection));
    }

    public void InitForHowToGetRewardForComposit(Action onClick) => Fill(LocalizeManager.Get("CARDPARTS_DETAIL_COMPOSITE"), CardApp, onClick);

    public void InitForHowToGetRute(HowToGetRouteType type, Action onClick) =>
        Fill(LocalizeManager.Get(type == HowToGetRouteType.Card ? "HOWTOGETCARDROUTE_CARD" : "HOWTOGETCARDROUTE_CARDPARTS"), null, onClick);

    public void InitForHowToGetItemByRoomDate(ItemDataManager.ItemData item, Transform? parent) =>
        Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ITEM"), null, () =>
            ModalManager.StartRoutineByInstance(ModalManager.OpenHowToGetRoomDateItem(item, null, parent)));

    public void InitForGoToRoomDate(MasterRoomDate.List.Character[]? character) => Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ROOM"), null, () =>
    {
        RoomDate.RoomDateMain.charaId = [.. character.Rows().Select(row => row.character_id).Where(id => id > 0)];
        RoomDate.RoomDateMain.GoToRoomDate();
    });

    public void InitForGoToRoomDateDisable() =>
        Fill(LocalizeManager.Get("HOWTOGETROOMDATEROUTE_ROOM"), null, Toast("HOWTOGETROOMDATEROUTE_ROOM_TOAST"), isOpen: false);

    private static Action Toast(string key) => () => ToastCommonManager.SetToastCommon(LocalizeManager.Get(key));

    private static (string? Title, string? App) Describe(TargetAccess.Target.Access route)
    {
        var (master, id) = (ResponseCache.MetaGetData, route.id);
        return (TaAccessType)route.access_type switch
        {
            TaAccessType.Gacha => (master?.GetGacha(id)?.gacha_name, "Gacha"),
            TaAccessType.Part or TaAccessType.PartClear => (PartName(id), "Quest"),
            TaAccessType.ShopLineup => (master?.master_shop.list.Rows().LastOrDefault(shop => shop.Get(id) is not null)?.shop_title, "Bazaar"),
            TaAccessType.Mission => (master?.GetMission(id)?.mission_title, "Todo"),
            TaAccessType.Hunt or TaAccessType.Ranking or TaAccessType.CelebrateBirthday => (master?.GetMasterEvent(id)?.title, null),
            TaAccessType.Present => (LocalizeManager.Get("CONTACTS_PRESENT"), "Mail"),
            TaAccessType.WeekQuest => (LocalizeManager.GetOptional("HOME_APP_WEEKQUEST"), "Redodu"),
            TaAccessType.EventTrade => (ShopDataManager.Get(id)?.MasterData?.shop_title, "Exchange"),
            _ => ("", null),
        };
    }

    private static string? PartName(int partId) => (
        from quest in (ResponseCache.MetaGetData?.master_quest.list).Rows()
        from chapter in quest.chapter.Rows()
        from mode in chapter.mode.Rows()
        from part in mode.part.Rows()
        where part.id == partId
        let key = mode.mode_type == (int)MapType.Normal ? "CONTACTS_ACCESS_FRONT_QUEST" : "CONTACTS_ACCESS_BACK_QUEST"
        select DialogText.Format(key, chapter.chapter_name, part.part_name)).FirstOrDefault();

    private void Fill(string title, string? app, Action onTap, bool isOpen = true)
    {
        SetText(text, title);
        SetActive(disable, !isOpen);
        SetActive(iconRect, app is not null);
        if (app is not null)
        {
            DialogPictures.Show($"AppIcon/icon_app_{app}", icon);
        }

        SetButtonListener(btn, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            onTap();
        });
    }
}
