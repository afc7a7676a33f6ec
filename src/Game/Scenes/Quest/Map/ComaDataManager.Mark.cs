using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

// The mark that stands on the part that the player is at.
public sealed partial class ComaDataManager
{
    private readonly Dictionary<MasterQuest.MapType, LocationMarkUI> locationMarks = [];

    private int locationMarkPartID;

    public static LocationMarkUI? GetCurrentMapLocationMark() => IsExistInstance ? Instance.locationMarks.GetValueOrDefault(MapTypeInfo) : null;

    public static float GetFocusStageWorldPosX() => GetSpecifyFocusStageWorldPosX(Instance.locationMarkPartID);

    public static float GetSpecifyFocusStageWorldPosX(int partID) => Parts.GetValueOrDefault(partID)?.comaObj.Transform.Position.X ?? 0;

    /// <returns>False, with the mark where it was, for a part that is not on the map.</returns>
    public static bool SetPosLocationMark(int partID)
    {
        if (Parts.GetValueOrDefault(partID) is not { } part)
        {
            return false;
        }

        Instance.SetLocationMark().RectSelf.AnchoredPosition = part.comaObj.Rect.AnchoredPosition;
        Instance.locationMarkPartID = partID;
        return true;
    }

    private static void SetPosLocationMarkFromChapterChange()
    {
        if (!SetPosLocationMark(QuestClearDataManager.GetLastPlayPartID(QuestCode, ChapterNum, Shown.ModeType)))
        {
            SetPosLocationMark(Parts.Keys.FirstOrDefault());
        }
    }

    private void SetPosLocationMarkFromFirstLoad()
    {
        var wanted = Option.questBootInfo.isBootInfo ? Option.questBootInfo.bootPartID
            : isForciblyMainQuest ? MasterQuestDataManager.GetFirstPartID(QuestCode, ChapterNum, Shown.ModeType)
            : NoPart;
        if (!SetPosLocationMark(wanted))
        {
            SetPosLocationMarkFromChapterChange();
        }
    }

    /// <summary>Makes the current map's mark if need be, and lifts it above the panels.</summary>
    private LocationMarkUI SetLocationMark()
    {
        var layer = LayerOf(MapTypeInfo);
        var mark = locationMarks[MapTypeInfo] = GetCurrentMapLocationMark() ?? Instantiate<LocationMarkUI>(locationMarkTemplate, layer)!;
        mark.Transform.SetAsLastSibling();
        return mark;
    }
}
