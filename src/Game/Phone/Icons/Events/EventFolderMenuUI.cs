/*
 * Shows a folder of events as up to four small pictures, with a badge summed over all its events.
 * Initialize clears the old pictures and makes a press open the list; CreateInFolderIcon then
 * stores the events and adds their pictures through AddEventIcon. Icons holds every event,
 * imageAppIcons only the pictures made, and UpdateViewEventFx goes by the latter.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI.EventList;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>A folder of events, which shows the first few and opens the list of all.</summary>
public sealed class EventFolderMenuUI : MenuIconBase
{
    /// <summary>
    /// Limits the pictures only: of six events four are pictured, while the list and the badge take
    /// in all six.
    /// </summary>
    private const int IconMaxNum = 4;

    private readonly List<RawImage> imageAppIcons = [];

    private RectTransform? eventIconRoot;
    private Transform? emptyCells;
    private Transform? emptyMark;
    private HomeIcon baseAppType;

    public List<EventIconData> Icons { get; private set; } = [];

    public override HomeIcon AppType => HomeIcon.Eventlist;

    public override void Initialize()
    {
        base.Initialize();
        // Sets all three flags to false, after the base's own set-up so that these values are the
        // ones that stay.
        IsPlayLoadScene = isPlaySoundOnPress = ApprovalChangePosition = false;
        RegistPressAction(DrawEventIcons, isRefleshActions: false, isPlayOneShot: false, sceneLoadedOnly: false);
        // The objects are destroyed before the list is cleared, since the list is what leads to
        // them. Icons is left as it is.
        imageAppIcons.ForEach(image => Destroy(image.SceneObject));
        imageAppIcons.Clear();
        UpdateViewEventFx();
    }

    public override string AppName() => baseAppType == HomeIcon.Rerareveruv ? LocalizeManager.Get("HOME_APP_RERUNLIST") : base.AppName();

    /// <summary>
    /// Does not remove earlier pictures, so call Initialize before filling the folder again: with
    /// three left over, only one new picture would fit.
    /// </summary>
    public void CreateInFolderIcon(List<EventIconData> eventDatas, HomeIcon baseIcon)
    {
        (Icons, baseAppType) = (eventDatas, baseIcon);
        foreach (var entry in eventDatas.Take(IconMaxNum))
        {
            AddEventIcon(entry.EventID);
        }

        // Comes after baseAppType is set, because AppName chooses the rerun title by it.
        SetAppNameText();
    }

    /// <summary>Takes the newer records of the same events, whose pictures it already shows.</summary>
    public void TakeNewerRecords(List<EventIconData> eventDatas) => Icons = eventDatas;

    public void AddEventIcon(int event_id)
    {
        // The tests run in this order, so no picture is created without a grid or once four exist.
        // If the creator returns null, nothing is added and the view stays as it was.
        if (eventIconRoot != null && imageAppIcons.Count < IconMaxNum && AppIconCreator.CreateEventFolderInIcon(eventIconRoot,
            event_id) is { } image)
        {
            imageAppIcons.Add(image);
            UpdateViewEventFx();
        }
    }

    public void DrawEventIcons() => EventListUI.Open(Icons, AppName(), IsLauncher);

    /// <summary>The glow while the folder shows events; without any, its own mark in place of the four empty cells.</summary>
    public void UpdateViewEventFx()
    {
        // Goes by the pictures and not by Icons, so a folder whose events gave no picture shows
        // the empty mark.
        var holds = imageAppIcons.Count > 0;
        SetActive(particleL, holds);
        SetActive(emptyCells, holds);
        SetActive(emptyMark, !holds);
    }

    protected override void FindParts()
    {
        base.FindParts();
        eventIconRoot = Part<RectTransform>("Grid");
        emptyCells = Part<Transform>("Cells");
        emptyMark = Part<Transform>("Empty");
    }

    /// <summary>
    /// Sums over Icons, so events beyond the four pictured count too: badges of 2, 0, 1, 0 and 3
    /// give 6.
    /// </summary>
    protected override void _UpdatePlayableInfo() => BadgeCount = Icons.Sum(entry => EventMenuUI.GetBadgeCount(entry.EventID));
}
