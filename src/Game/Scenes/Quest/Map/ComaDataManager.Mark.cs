using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

// The mark that stands on the part that the player is at, where the map scrolls to, and what the guides point at.
public sealed partial class ComaDataManager
{
    private readonly Dictionary<MasterQuest.MapType, LocationMarkUI> locationMarks = [];

    private int locationMarkPartID;

    public static LocationMarkUI? GetCurrentMapLocationMark() => IsExistInstance ? Instance.locationMarks.GetValueOrDefault(MapTypeInfo) : null;

    public static float GetFocusStageWorldPosX() => GetSpecifyFocusStageWorldPosX(Instance.locationMarkPartID);

    public static float GetSpecifyFocusStageWorldPosX(int partID) => Parts.GetValueOrDefault(partID)?.comaObj is { } panel && panel != null ? panel.Transform.Position.X : 0;

    /// <summary>Puts the mark on a part of the map on screen; for a part that is not there it stays where it was.</summary>
    public static void SetPosLocationMark(int partID)
    {
        if (IsExistInstance)
        {
            Instance._SetPosLocationMark(partID);
        }
    }

    /// <summary>Hooks a guide's action onto the tap of a part of the normal map. Signposts and secret parts take none.</summary>
    public static void SetPartTapEvent_Tutorial(int partID, Action? tapEvent)
    {
        if (IsExistInstance)
        {
            Instance._SetPartTapEvent_Tutorial(partID, tapEvent);
        }
    }

    /// <summary>The guide's anchor on the third part of the first chapter.</summary>
    public static RectTransform? GetPartTransform_Tutorial23_15() => TutorialAnchorOf(MasterQuestDataManager.GetOpeningPartID_1_3());

    /// <summary>The guide's anchor on the fourth part of the first chapter.</summary>
    public static RectTransform? GetPartTransform_Tutorial1_4() => TutorialAnchorOf(MasterQuestDataManager.GetPartID_Tutorial23_15());

    /// <summary>The guide's anchor on the fifth part of the first chapter.</summary>
    public static RectTransform? GetPartTransform_Tutorial23_20() => TutorialAnchorOf(MasterQuestDataManager.GetPartID_Tutorial23_18());

    /// <summary>The guide's anchor on the sixth part of the first chapter.</summary>
    public static RectTransform? GetPartTransform1_6() => TutorialAnchorOf(MasterQuestDataManager.GetPartID_Tutorial23_20());

    /// <summary>Makes the current map's mark if need be, and lifts it above the panels and lines.</summary>
    public void SetLocationMark()
    {
        if (locationMarks.GetValueOrDefault(MapTypeInfo) is { } mark)
        {
            mark.Transform.SetAsLastSibling();
            return;
        }

        if (locationMarkTemplate != null && comaParent_Normal != null && comaParent_Secret != null
            && Instantiate<LocationMarkUI>(locationMarkTemplate, LayerOf(MapTypeInfo)) is { } made)
        {
            made.RectSelf.SetAsLastSibling();
            locationMarks[MapTypeInfo] = made;
        }
    }

    /// <summary>The depth is not used.</summary>
    public void SetPosLocationMark(float x, float y, float z)
    {
        if (GetCurrentMapLocationMark() is { } mark)
        {
            mark.RectSelf.AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>A part asked for by the options, else the first part of a quest that stands in for a closed one, else the last one played.</summary>
    public void SetPosLocationMarkFromFirstLoad()
    {
        if (Option.questBootInfo.isBootInfo)
        {
            var boot = QuestSystem.GetPartMasterData(Option.questBootInfo.bootPartID);
            if (boot is not null && ContainsPartID(boot.id, false, false))
            {
                _SetPosLocationMark(boot.id);
            }
            else
            {
                SetPosLocationMarkFromChapterChange();
            }

            return;
        }

        var wanted = isForciblyMainQuest ? MasterQuestDataManager.GetFirstPartID(QuestCode, ChapterNum, Shown.ModeType) : LastPlayedPart;
        if (ContainsPartID(wanted, false, false))
        {
            _SetPosLocationMark(wanted);
        }
        else
        {
            SetPosLocationMark_FirstPart();
        }
    }

    public void SetPosLocationMarkFromChapterChange()
    {
        if (ContainsPartID(LastPlayedPart, false, false))
        {
            _SetPosLocationMark(LastPlayedPart);
        }
        else
        {
            SetPosLocationMark_FirstPart();
        }
    }

    public void SetPosLocationMark_FirstPart()
    {
        if (comaIDs.GetValueOrDefault(MapTypeInfo) is [var first, ..])
        {
            _SetPosLocationMark(first);
        }
    }

    private static int LastPlayedPart => QuestClearDataManager.GetLastPlayPartID(QuestCode, ChapterNum, Shown.ModeType);

    // The panel's base, which holds its frame and picture.
    private static RectTransform? TutorialAnchorOf(int partID) =>
        IsExistInstance && Instance.comaDatas.GetValueOrDefault(MasterQuest.MapType.NORMAL)?.GetValueOrDefault(partID)?.comaObj is { } panel && panel != null
            ? panel.RectBase
            : null;

    private void _SetPosLocationMark(int partID)
    {
        if (Parts.GetValueOrDefault(partID)?.comaObj is not { } panel || panel == null)
        {
            return;
        }

        SetLocationMark();
        GetCurrentMapLocationMark()?.RectSelf.AnchoredPosition = panel.Rect.AnchoredPosition;
        locationMarkPartID = partID;
    }

    private void _SetPartTapEvent_Tutorial(int partID, Action? tapEvent)
    {
        if (comaDatas.GetValueOrDefault(MasterQuest.MapType.NORMAL)?.GetValueOrDefault(partID) is
            { comaType: MasterQuest.PartType.BATTLE_NORMAL or MasterQuest.PartType.BATTLE_BOSS or MasterQuest.PartType.SCENARIO, comaObj: { } panel })
        {
            panel.TapEvent_tutorial = tapEvent;
        }
    }
}
