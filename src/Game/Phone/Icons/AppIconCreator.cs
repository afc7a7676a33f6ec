/*
 * Builds app icons and resolves their picture paths and names, with one table, apps, at the
 * centre. CreateAppIcon looks up the app's row, clones the template for the size, adds the row's
 * icon class, sets it up and starts loading its picture. Paths come from GetTexPath for fixed
 * pictures and from CreateEventIconTexPath for events; LoadPicture takes either and fills the
 * image when the texture arrives. An empty path means that there is no picture, and a null icon
 * that none could be made.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace MIRLAK.SceneHome.UI;

/// <summary>Makes the app icons, and knows their pictures and names.</summary>
public sealed class AppIconCreator : BehaviourSingleton<AppIconCreator>
{
    public const string DirectoryPath = "AppIcon/";
    public const string EventIconDirectoryPath = "Event/";
    public const string SaleIconDirectoryPath = "Sale/";

    private const string LoadTag = "home";

    /// <summary>
    /// Indexed by the number of an IconType, so the order must match that enum: ICON_FOLDER is 2
    /// and picks "Phone/Icon_Folder".
    /// </summary>
    private static readonly string[] templatePaths = ["Phone/Icon_S", "Phone/Icon_L", "Phone/Icon_Folder", "Phone/Icon_FolderIn"];

    /// <summary>
    /// Each row ties an app to its picture, file name, text key and icon class, and lookups take
    /// the first match. A null type marks a picture with no app behind it. A null key gives an
    /// empty name, except for Event, whose title comes from the event itself. A null class, as for
    /// Chat and Phone, means that CreateAppIcon makes no icon.
    /// </summary>
    private static readonly App[] apps =
    [
        new(HomeIcon.Shop, TexType.TEX_SHOP, "icon_app_Bazaar", "HOME_APP_SHOP", Add<ShopMenuUI>),
        new(HomeIcon.Chat, TexType.TEX_CHAT, "icon_app_Chat", "HOME_APP_CHAT", null),
        new(HomeIcon.Card, TexType.TEX_CARD, "icon_app_Contacts", "HOME_APP_CARD", Add<CardMenuUI>),
        new(HomeIcon.Cardstory, TexType.TEX_CARDSTORY, "icon_app_RoduzOvev", "HOME_APP_CARDSTORY", Add<CardStroyMenuUI>),
        new(HomeIcon.Event, TexType.TEX_EVENT, EventIconDirectoryPath + "icon_app_Event_", null, Add<EventMenuUI>),
        new(null, TexType.TEX_SALEEVENT, SaleIconDirectoryPath + "icon_app_Sale_", null, null),
        new(HomeIcon.Gacha, TexType.TEX_GACHA, "icon_app_Gacha", "HOME_APP_GACHA", Add<GachaMenuUI>),
        new(HomeIcon.Jobs, TexType.TEX_JOBS, "icon_app_JOBS", "HOME_APP_PARTTIME", Add<PartTimeMenuUI>),
        new(HomeIcon.Mail, TexType.TEX_MAIL, "icon_app_Mail", "HOME_APP_POST", Add<PostMenuUI>),
        new(HomeIcon.Vidivozu, TexType.TEX_VIDIVOZU, "icon_app_VIDIVOZU", "HOME_APP_VIDIVOZU", Add<VidivozuMenuUI>),
        new(HomeIcon.Phone, TexType.TEX_PHONE, "icon_app_Phone", "HOME_APP_PHONE", null),
        new(HomeIcon.Quest, TexType.TEX_QUEST, "icon_app_Quest", "HOME_APP_QUEST", Add<QuestMenuUI>),
        new(HomeIcon.Todo, TexType.TEX_TODO, "icon_app_Todo", "HOME_APP_MISSION", Add<MissionMenuUI>),
        new(HomeIcon.Rerareveruv, TexType.TEX_RERAREVERUV, "icon_app_Rerun", "HOME_APP_RERAREVERUV", Add<EventMenuUI>),
        new(HomeIcon.Vedudevor, TexType.TEX_VEDUDEVOR, "icon_app_vedudevor", "HOME_APP_VEDUDEVOR", Add<VedudEvorMenuUI>),
        new(HomeIcon.Revivalgacha, TexType.TEX_REPRODUCTIONGACHA, "icon_app_GachaReproduce", null, Add<EventMenuUI>),
        new(HomeIcon.Weekquest, TexType.TEX_WEEKQUEST, "icon_app_Redodu", "HOME_APP_WEEKQUEST", Add<WeekQuestMenuUI>),
        new(HomeIcon.RoomDate, TexType.TEX_ROOMDATE, "icon_app_RoomDate", "HOME_APP_ROOMDATE", Add<RoomDateMenuUI>),
        new(HomeIcon.Tiktok, TexType.TEX_REDIRUV, "icon_app_Rediruv", "HOME_APP_REDIRUV", Add<RediruvMenuUI>),
        new(HomeIcon.Sns, TexType.TEX_SNS, "icon_app_Messenger", "HOME_APP_SNS", Add<SnsMenuIconUI>),
        new(HomeIcon.EventTrade, TexType.TEX_SPECIALEXCHANGE, "icon_app_Exchange", "HOME_APP_EXCHANGE", Add<SpecialExchangeMenuUI>),
        new(HomeIcon.Read, TexType.TEX_READ, "icon_app_MainStory", "HOME_APP_MAIN_STORY", Add<MainStoryMenuUI>),
        new(HomeIcon.Eventlist, TexType.INVALID, "", "HOME_APP_EVENTLIST", Add<EventFolderMenuUI>),
    ];

    /// <summary>The size class of an icon.</summary>
    public enum IconType
    {
        ICON_SIZE_S,
        ICON_SIZE_L,
        ICON_FOLDER,
        ICON_FOLDER_IN,
    }

    /// <summary>The pictures of the app icons.</summary>
    public enum TexType
    {
        TEX_SHOP,
        TEX_CHAT,
        TEX_CARD,
        TEX_CARDSTORY,
        TEX_GACHA,
        TEX_JOBS,
        TEX_MAIL,
        TEX_VIDIVOZU,
        TEX_PHONE,
        TEX_QUEST,
        TEX_TODO,
        TEX_EVENT,
        TEX_SALEEVENT,
        TEX_RERAREVERUV,
        TEX_REPRODUCTIONGACHA,
        TEX_VEDUDEVOR,
        TEX_WEEKQUEST,
        TEX_ROOMDATE,
        TEX_REDIRUV,
        TEX_SNS,
        TEX_READ,
        TEX_SPECIALEXCHANGE,
        /// <summary>
        /// The event folder's row carries this with an empty file name, so GetTexPath gives an
        /// empty path for it.
        /// </summary>
        INVALID,
    }

    public static TexType HomeIconToTexType(HomeIcon homeIcon) => AppOf(homeIcon)?.Tex ?? TexType.INVALID;

    /// <summary>
    /// Joins directory, file name and code: TEX_EVENT with code "12" gives
    /// "AppIcon/Event/icon_app_Event_12". A picture without a row or a file name gives an empty
    /// path.
    /// </summary>
    public static string GetTexPath(TexType type, string code) =>
        Array.Find(apps, app => app.Tex == type) is { FileName.Length: > 0 } found ? DirectoryPath + found.FileName + code : "";

    public static string CreateEventIconTexPath(int eventId)
    {
        // These two ids stand for whole groups with a fixed picture, so they are settled before
        // any event data is looked up.
        if (eventId is EventIconManager.RivivalGachaEventId or EventIconManager.RerareVeruvEventId)
        {
            return GetTexPath(eventId == EventIconManager.RerareVeruvEventId ? TexType.TEX_RERAREVERUV : TexType.TEX_REPRODUCTIONGACHA, "");
        }

        // Icon data, where there is some, decides alone: a kind that is neither a sale nor in the
        // event range gives an empty path and does not fall through to the master event.
        if (EventIconManager.GetIconData(eventId) is { } icon)
        {
            return (EventIconType)icon.IconType switch
            {
                EventIconType.Sale => DirectoryPath + SaleIconDirectoryPath + icon.IconPath,
                >= EventIconType.EventTop and <= EventIconType.CelebrateBirthday => DirectoryPath + EventIconDirectoryPath + icon.IconPath,
                _ => "",
            };
        }

        // An event with an icon name of its own uses that; one without gets the common event file
        // name with its code added.
        return ResponseCache.GetMasterEvent(eventId) switch
        {
            null => "",
            { icon.Length: > 0 } master => DirectoryPath + EventIconDirectoryPath + master.icon,
            var master => GetTexPath(TexType.TEX_EVENT, master.code),
        };
    }

    /// <summary>
    /// An event's title is sought in EventDataManager first, then in the master data; if both lack
    /// it, the name is empty.
    /// </summary>
    public static string GetAppNameText(HomeIcon type, int eventId) => type == HomeIcon.Event
        ? EventDataManager.GetByEventID(eventId)?.EventTitle ?? ResponseCache.GetMasterEvent(eventId)?.title ?? ""
        : AppOf(type)?.NameKey is { } key ? LocalizeManager.Get(key) : "";

    public static void SetTexture(RawImage? image, int eventId, Action<bool>? onLoaded) =>
        LoadPicture(image, CreateEventIconTexPath(eventId), onLoaded, null);

    public static void SetTexture(RawImage? image, TexType type, string code, Action<bool>? onLoaded) =>
        LoadPicture(image, GetTexPath(type, code), onLoaded, null);

    public static MenuIconBase? CreateAppIcon(Transform parent, IconType iconType, HomeIcon appType, TexType texType, int eventId,
        bool fromAnniversary)
    {
        // An id of 1 or more, or one no higher than RerareVeruvEventId, brings its own picture;
        // the ids between them take the one given by texType.
        var texPath = eventId is >= 1 or <= EventIconManager.RerareVeruvEventId ? CreateEventIconTexPath(eventId) : GetTexPath(texType, "");
        return CreateAppIcon(parent, iconType, appType, texPath, eventId, fromAnniversary);
    }

    public static MenuIconBase? CreateAppIcon(Transform parent, IconType iconType, HomeIcon appType, string texPath, int eventId,
        bool fromAnniversary = false)
    {
        // The class is checked before the view is made, so an app without one leaves no stray
        // clone under the parent.
        if (AppOf(appType)?.AddIconClass is not { } addIconClass || CreateView(iconType, parent) is not { } view)
        {
            return null;
        }

        view.Name = appType is HomeIcon.Event ? $"Event_{eventId}" : $"App_{appType}";
        var icon = addIconClass(view);
        icon.FindAllComponents();
        (icon as EventMenuUI)?.SetEvent(eventId, fromAnniversary);
        // Runs once the components have been looked up and an event icon has been given its event,
        // so that both are in place for it.
        icon.Initialize();
        // Comes last because it needs the icon's ButtonImage; the icon is passed along so that it
        // is handed the texture too.
        LoadPicture(icon.ButtonImage, texPath, null, icon);
        return icon;
    }

    /// <summary>One of the small pictures inside a folder.</summary>
    public static RawImage? CreateEventFolderInIcon(Transform parent, int eventId)
    {
        // An id above RerareVeruvEventId must have a master event, or no view is made. The ids up
        // to it skip the check, as the revival pictures need no master event.
        if (eventId > EventIconManager.RerareVeruvEventId && ResponseCache.GetMasterEvent(eventId) is null)
        {
            return null;
        }

        var image = CreateView(IconType.ICON_FOLDER_IN, parent)?.GetComponent<RawImage>();
        SetTexture(image, eventId, null);
        return image;
    }

    /// <summary>
    /// The type passed in is never null, so the sale row, whose type is null, can't be found this
    /// way, only by its picture.
    /// </summary>
    private static App? AppOf(HomeIcon type) => Array.Find(apps, app => app.Type == type);

    /// <summary>
    /// Gives the table one function per icon class, so a new app needs a row there and no new
    /// branch in CreateAppIcon.
    /// </summary>
    private static MenuIconBase Add<T>(SceneObject view) where T : MenuIconBase, new() => view.AddComponent<T>();

    private static SceneObject? CreateView(IconType type, Transform parent) =>
        Resources.Load<SceneObject>(templatePaths[(int)type]) is { } template ? BehaviourBase.Instantiate(template, parent) : null;

    private static void LoadPicture(RawImage? image, string path, Action<bool>? onLoaded, MenuIconBase? icon)
    {
        // Without a path nothing is loaded: the caller hears false before this method returns, and
        // the icon is not told.
        if (path.Length == 0)
        {
            onLoaded?.Invoke(false);
            return;
        }

        GeneralImageManager.Load(path, Show, GeneralImageManager.LoadType.LoadOrDownload, LoadTag);

        void Show(Texture? texture)
        {
            // The image may be gone by the time the texture arrives. A failed load leaves the
            // picture that is there, but still reports false and hands the icon a null texture.
            if (image != null && texture != null)
            {
                image.Texture = texture;
            }

            onLoaded?.Invoke(texture != null);
            if (icon != null)
            {
                icon.SetIconTexture(texture);
            }
        }
    }

    private sealed record App(HomeIcon? Type, TexType Tex, string FileName, string? NameKey, Func<SceneObject, MenuIconBase>? AddIconClass);
}
