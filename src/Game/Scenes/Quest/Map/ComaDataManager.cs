using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>Builds the two maps of a chapter, a panel (a coma) for each part and a line to each successor, and knows which map is on screen.</summary>
public sealed partial class ComaDataManager : BehaviourSingleton<ComaDataManager>
{
    private const int NoPart = -1;

    private static readonly MasterQuest.MapType[] MapTypes = [MasterQuest.MapType.NORMAL, MasterQuest.MapType.SECRET];

    /// <summary>By map type, then by part id in master order.</summary>
    private readonly Dictionary<MasterQuest.MapType, OrderedDictionary<int, ComaData>> comaDatas = [];

    [Bound] private SceneObject locationMarkTemplate = null!;
    [Bound] private SceneObject battle_ComaTemplate = null!;
    [Bound] private SceneObject battle_ComaHardTemplate = null!;
    [Bound] private SceneObject battle_ComaTutorialTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaHardTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaVeryHardTemplate = null!;
    [Bound] private SceneObject scenario_ComaTemplate = null!;
    [Bound] private SceneObject chapterBack_ComaTemplate = null!;
    [Bound] private SceneObject chapterNext_ComaTemplate = null!;
    [Bound("Quest/Coma/ComaLine_Nomal")] private SceneObject comaLineTemplate = null!;
    [Bound("Quest/Coma/ComaLine_Hard")] private SceneObject secretLineTemplate = null!;
    [Bound] private RectTransform comaParent_Normal = null!;
    [Bound] private RectTransform comaParent_Secret = null!;

    private MapAddress shown = new("", 0, 0);
    private bool isForciblyMainQuest;
    private bool isPushScenarioStartButton;

    public static MapAddress Shown => IsExistInstance ? Instance.shown : new("", 0, 0);

    public static string QuestCode => Shown.QuestCode;

    public static int ChapterNum => Shown.ChapterNo;

    public static MasterQuest.MapType MapTypeInfo => (MasterQuest.MapType)Shown.ModeType;

    public static MasterQuest.List.Chapter.Mode? ShownMode => MasterQuestDataManager.GetMode(QuestCode, ChapterNum, Shown.ModeType);

    public static bool IsPushScenarioStartButton { get => Instance.isPushScenarioStartButton; set => Instance.isPushScenarioStartButton = value; }

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    private static OrderedDictionary<int, ComaData> Parts => Instance.comaDatas.GetValueOrDefault(MapTypeInfo) ?? [];

    private static IEnumerable<BaseComa> ShownPanels => Parts.Values.Select(part => part.comaObj).Where(panel => panel.SceneObject.ActiveSelf);

    public static IEnumerator Initialize()
    {
        var map = Option.RequestedMap;
        Instance.isForciblyMainQuest = !SceneQuest.SceneOption.IsOpenQuest(map.QuestCode);
        if (Instance.isForciblyMainQuest && EventDataManager.GetByQuestCode(map.QuestCode) is { } closed)
        {
            Option.RequestClosedEventTop(Option.eventTopModalBootInfo.fromPromo ? Option.eventTopModalBootInfo.eventID : closed.EventId);
            Option.isOpenBattlePrepareModal = false;
        }

        Option.eventTopModalBootInfo.fromPromo = false;
        yield return Instance.AllLoadAndSetComaData(Instance.isForciblyMainQuest ? SceneQuest.SceneOption.FirstMap : map);
        Instance.SetPosLocationMarkFromFirstLoad();
        Option.questBootInfo.isInitialize = Option.isFromHomeOrLauncher = false;
    }

    public static IEnumerator ChapterChange()
    {
        yield return Instance.AllLoadAndSetComaData(new(QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, (int)QuestSystem.ChangeChapterMapType));
        SetPosLocationMarkFromChapterChange();
    }

    public static void ChangeActiveMapType(MasterQuest.MapType mapType)
    {
        foreach (var line in Parts.Values.SelectMany(part => part.comaLines.Values))
        {
            SetLineLength(line, 0);
        }

        Instance.shown = Shown with { ModeType = (int)mapType };
        Instance.ShowLayer(mapType);
        SetAllActiveLockObj();
        SetAllPlayUnlockAnim();
        SetActiveComaFromClearInfo(Parts);
        SetPosLocationMarkFromChapterChange();
        SetMasterAndClearData();
    }

    public static BaseComa? GetPartComa(int partID) => Instance.comaDatas.Values.Select(map => map.GetValueOrDefault(partID)?.comaObj).FirstOrDefault(panel => panel != null);

    public static MasterQuest.PartType GetComaType(int partID, MasterQuest.MapType mapType) =>
        Instance.comaDatas.GetValueOrDefault(mapType)?.GetValueOrDefault(partID)?.comaType ?? MasterQuest.PartType.NONE;

    public static void SetPartTapEvent_Tutorial(int partID, Action? tapEvent) => GetPartComa(partID)?.TapEvent_tutorial = tapEvent;

    public static void SetAllBattleResultStarInfo() => ShownPanels.OfType<BattleComa>().ToList().ForEach(panel => panel.SetBattleResultStar());

    public static void SetAllBattleResultFullComboInfo() => ShownPanels.OfType<BattleComa>().ToList().ForEach(panel => panel.SetBattleResultFullCombo());

    public static void SetAllActiveLockObj() => ShownPanels.ToList().ForEach(panel => panel.SetActiveLockObj());

    public static void SetAllPlayUnlockAnim() => ShownPanels.ToList().ForEach(panel => panel.PlayUnlockAnim(true));

    public static void UpdateViewCurrentMapPartIcons()
    {
        ShownPanels.ToList().ForEach(panel => panel.StopAnimation());
        SetAllPlayUnlockAnim();
    }

    private static void SetMasterAndClearData()
    {
        QuestUI.Instance?.SetNowModeCanGetResultNum();
        QuestUI.Instance?.SetNowHaveKeyItemNum();
    }

    // What the part just played has opened for the first time stays hidden, to be shown opening.
    private static void SetActiveComaFromClearInfo(OrderedDictionary<int, ComaData> map)
    {
        foreach (var part in map.Values)
        {
            var before = part.prevComaIDList.Where(id => id != NoPart).ToList();
            var decider = before.FirstOrDefault(id => id == Option.nowPlayPartID || LeadsOn(map, id), NoPart);
            SetActive(part.comaObj, before.Count == 0 || (decider != NoPart && (decider != Option.nowPlayPartID || Option.isClearNowPlayPart)));
        }
    }

    private static bool LeadsOn(OrderedDictionary<int, ComaData> map, int partID) => QuestClearDataManager.GetPartClearInfo(partID) is { } progress
        && (progress.is_clear == 1 || map.GetValueOrDefault(partID)?.comaType == MasterQuest.PartType.CHAPTER_BACK);

    private static void SetLineLength(RectTransform line, float length) => line.SizeDelta = line.SizeDelta with { X = length };

    private IEnumerator AllLoadAndSetComaData(MapAddress map)
    {
        ShowLayer(null);
        shown = map;
        isPushScenarioStartButton = false;
        SetMasterAndClearData();
        var pictures = new ComaIconImageLoader();
        yield return pictures.LoadPartTexture(map);
        Array.ForEach(MapTypes, type => LoadAndSetComaData(type, pictures));
        ShowLayer(MapTypeInfo);
    }

    private RectTransform LayerOf(MasterQuest.MapType mapType) => mapType == MasterQuest.MapType.NORMAL ? comaParent_Normal : comaParent_Secret;

    private void ShowLayer(MasterQuest.MapType? mapType) => Array.ForEach(MapTypes, type => SetActive(LayerOf(type), type == mapType));

    private void LoadAndSetComaData(MasterQuest.MapType mapType, ComaIconImageLoader pictures)
    {
        foreach (var old in comaDatas.GetValueOrDefault(mapType)?.Values.ToList() ?? [])
        {
            old.comaLines.Values.Append(old.comaObj.Transform).ToList().ForEach(view => Destroy(view.SceneObject));
        }

        var map = comaDatas[mapType] = [];
        foreach (var row in (MasterQuestDataManager.GetMode(QuestCode, ChapterNum, (int)mapType)?.part).Rows())
        {
            map[row.id] = new ComaData(CreateAndSettingsComa(row, mapType, pictures.GetPartTexture(row)), (MasterQuest.PartType)row.part_type, [row.prev_id_1, row.prev_id_2, row.prev_id_3]);
        }

        foreach (var (id, part) in map)
        {
            foreach (var before in part.prevComaIDList.Select(prev => map.GetValueOrDefault(prev)).OfType<ComaData>())
            {
                before.comaLines[id] = CreateComaLine(before.comaObj, part.comaObj, mapType);
            }
        }

        SetActiveComaFromClearInfo(map);
    }

    private BaseComa CreateAndSettingsComa(MasterQuest.List.Chapter.Mode.Part row, MasterQuest.MapType mapType, Texture? picture)
    {
        var type = (MasterQuest.PartType)row.part_type;
        var panel = Instantiate<BaseComa>(TemplateOf(type, (MusicScoreDifficultyType)row.GetMusicScoreDifficulty()), LayerOf(mapType))!;
        panel.SceneObject.Name = row.part_name;
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = Vector2.UnitY;
        panel.Rect.AnchoredPosition = new Vector2(row.pos_x, -row.pos_y);
        panel.Initialize(type, row.id, picture);
        panel.SetEnableSpecialEffect(row.is_effect == 1);
        panel.setOutLineColor(MasterQuestDataManager.GetOutLineColor(QuestCode, type, row.image_no));
        return panel;
    }

    private SceneObject TemplateOf(MasterQuest.PartType type, MusicScoreDifficultyType difficulty) => (type, difficulty) switch
    {
        (MasterQuest.PartType.SCENARIO, _) => scenario_ComaTemplate,
        (MasterQuest.PartType.CHAPTER_NEXT, _) => chapterNext_ComaTemplate,
        (MasterQuest.PartType.CHAPTER_BACK, _) => chapterBack_ComaTemplate,
        (MasterQuest.PartType.BATTLE_BOSS, MusicScoreDifficultyType.Hard) => battleBoss_ComaHardTemplate,
        (MasterQuest.PartType.BATTLE_BOSS, MusicScoreDifficultyType.VeryHard) => battleBoss_ComaVeryHardTemplate,
        (MasterQuest.PartType.BATTLE_BOSS, _) => battleBoss_ComaTemplate,
        (_, MusicScoreDifficultyType.Hard or MusicScoreDifficultyType.VeryHard) => battle_ComaHardTemplate,
        (_, MusicScoreDifficultyType.Tutorial) => battle_ComaTutorialTemplate,
        _ => battle_ComaTemplate,
    };

    private RectTransform CreateComaLine(BaseComa from, BaseComa to, MasterQuest.MapType mapType)
    {
        var line = Instantiate<RectTransform>(mapType == MasterQuest.MapType.NORMAL ? comaLineTemplate : secretLineTemplate, LayerOf(mapType))!;
        var way = to.Rect.AnchoredPosition - from.Rect.AnchoredPosition;
        line.SceneObject.Name = "Line" + from.SceneObject.Name;
        line.AnchorMin = line.AnchorMax = Vector2.UnitY;
        line.AnchoredPosition = from.Rect.AnchoredPosition;
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
        line.SetAsFirstSibling();
        SetActive(line, false);
        return line;
    }

    /// <summary>A part on a map.</summary>
    private sealed record ComaData(BaseComa comaObj, MasterQuest.PartType comaType, int[] prevComaIDList)
    {
        /// <summary>By the successor's id, lowest first.</summary>
        public SortedDictionary<int, RectTransform> comaLines { get; } = [];
    }
}
