/*
 * Turns the master data of a chapter into panels and lines on two layers, and keeps the quest
 * code, chapter and map type that say what is on screen. Initialize and ChapterChange both lead to
 * AllLoadAndSetComaData, which stores that address, waits for the pictures and then builds both
 * maps; ChangeActiveMapType later only switches between them. Static members reach this state
 * through the single instance, and Parts resolves to the map on screen. Building runs in a fixed
 * order: panels, successor lists, lines, then visibility from the clear records. Lines start
 * hidden and are shown and grown after a play.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest.Coma;

/// <summary>Builds the two maps of a chapter, a panel (a coma) for each part and a line to each successor, and knows which map is on screen.</summary>
public sealed partial class ComaDataManager : BehaviourSingleton<ComaDataManager>
{
    /// <summary>
    /// Marks an unused predecessor slot. It has to be filtered out before ids are looked up, and a
    /// part with nothing else in its slots is a starting point of the map.
    /// </summary>
    private const int NoPart = -1;

    /// <summary>
    /// Both layers are built and switched by walking this array, so a map type left out of it would
    /// be neither built nor hidden.
    /// </summary>
    private static readonly MasterQuest.MapType[] MapTypes = [MasterQuest.MapType.NORMAL, MasterQuest.MapType.SECRET];

    /// <summary>
    /// May be null, in which case SetLocationMark makes no mark.
    /// </summary>
    [Bound] private SceneObject? locationMarkTemplate;
    [Bound] private SceneObject battle_ComaTemplate = null!;
    [Bound] private SceneObject battle_ComaHardTemplate = null!;
    [Bound] private SceneObject battle_ComaTutorialTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaHardTemplate = null!;
    [Bound] private SceneObject battleBoss_ComaVeryHardTemplate = null!;
    [Bound] private SceneObject scenario_ComaTemplate = null!;
    [Bound] private SceneObject chapterBack_ComaTemplate = null!;
    [Bound] private SceneObject chapterNext_ComaTemplate = null!;
    [Bound("Quest/Coma/ComaLine")] private SceneObject? comaLineTemplate;
    [Bound] private RectTransform comaParent_Normal = null!;
    [Bound] private RectTransform comaParent_Secret = null!;

    private MasterQuest.MapType mapTypeInfo;
    private int chapterNum;
    private string questCode = "";

    /// <summary>By map type, then by part id in master order.</summary>
    private readonly Dictionary<MasterQuest.MapType, OrderedDictionary<int, ComaData>> comaDatas = [];

    /// <summary>By map type, in master order.</summary>
    private readonly Dictionary<MasterQuest.MapType, List<int>> comaIDs = [];

    private readonly Material? lineMat_Normal = Resources.Load<Material>("Quest/Coma/ComaLine_Nomal");
    private readonly Material? lineMat_Secret = Resources.Load<Material>("Quest/Coma/ComaLine_Hard");
    /// <summary>
    /// Set by _Initialize when the requested quest is not open. The first placing of the mark reads
    /// it to choose the chapter's first part over the last one played.
    /// </summary>
    private bool isForciblyMainQuest;
    private bool isPushScenarioStartButton;

    public static MapAddress Shown => IsExistInstance ? new(Instance.questCode, Instance.chapterNum, (int)Instance.mapTypeInfo) : new("", 0, 0);

    /// <summary>
    /// Reading falls back to a default when there is no instance; writing goes straight to Instance
    /// without that check. The same holds for ChapterNum and MapTypeInfo.
    /// </summary>
    public static string QuestCode { get => IsExistInstance ? Instance.questCode : ""; set => Instance.questCode = value; }

    public static int ChapterNum { get => IsExistInstance ? Instance.chapterNum : 0; set => Instance.chapterNum = value; }

    public static MasterQuest.MapType MapTypeInfo { get => IsExistInstance ? Instance.mapTypeInfo : 0; set => Instance.mapTypeInfo = value; }

    public static MasterQuest.List.Chapter.Mode? ShownMode => MasterQuestDataManager.GetMode(QuestCode, ChapterNum, Shown.ModeType);

    /// <summary>
    /// Cleared whenever a map is built, and also when a story fails to start.
    /// </summary>
    public static bool IsPushScenarioStartButton { get => Instance.isPushScenarioStartButton; set => Instance.isPushScenarioStartButton = value; }

    private static SceneQuest.SceneOption Option => SceneQuest.Option;

    /// <summary>
    /// For a map that is not built this is a new empty dictionary: loops do nothing and lookups
    /// miss, but anything added to it would be lost.
    /// </summary>
    private static OrderedDictionary<int, ComaData> Parts => Instance.comaDatas.GetValueOrDefault(MapTypeInfo) ?? [];

    /// <summary>
    /// Evaluated anew at each use, and by the panel's own active flag, so the result changes once
    /// SetActiveComaFromClearInfo has run.
    /// </summary>
    private static IEnumerable<BaseComa> ShownPanels => Parts.Values.Select(part => part.comaObj).Where(panel => panel.SceneObject.ActiveSelf);

    /// <summary>
    /// Returns an iterator: no work is done until the caller runs it as a routine.
    /// </summary>
    public static IEnumerator Initialize() => Instance._Initialize();

    public static IEnumerator ChapterChange() => Instance._ChapterChange();

    public static void ChangeActiveMapType(MasterQuest.MapType mapType) => Instance._ChangeActiveMapType(mapType);

    /// <summary>The panel on the first map that holds the part, the normal map first.</summary>
    public static BaseComa? GetPartComa(int partID) => IsExistInstance ? Instance._GetPartComa(partID) : null;

    public static MasterQuest.PartType GetComaType(int partID, MasterQuest.MapType mapType) => IsExistInstance ? Instance._GetComaType(partID, mapType) : MasterQuest.PartType.NONE;

    public static void SetAllBattleResultStarInfo() => ShownPanels.OfType<BattleComa>().ToList().ForEach(panel => panel.SetBattleResultStar());

    public static void SetAllBattleResultFullComboInfo() => ShownPanels.OfType<BattleComa>().ToList().ForEach(panel => panel.SetBattleResultFullCombo());

    /// <summary>
    /// Signposts to other chapters are panels too but are left out here, as they are in
    /// CheckPartOpenRequirement.
    /// </summary>
    public static void SetAllActiveLockObj() => ShownPanels.Where(panel => panel is not ChapterChangeComa).ToList().ForEach(panel => panel.SetActiveLockObj());

    public static void SetAllPlayUnlockAnim() => ShownPanels.Where(panel => panel is not ChapterChangeComa).ToList().ForEach(panel => panel.PlayUnlockAnim(true));

    /// <summary>For a map shown again without being built anew.</summary>
    public static void UpdateViewCurrentMapPartIcons()
    {
        if (IsExistInstance)
        {
            // Covers hidden panels and signposts as well, unlike SetAllPlayUnlockAnim, which takes
            // only shown parts.
            Parts.Values.Select(part => part.comaObj).ToList().ForEach(panel =>
            {
                panel.StopAnimation();
                panel.PlayUnlockAnim(true);
            });
        }
    }

    /// <summary>True for a battle or story panel on the map on screen that is shown and open.</summary>
    public static bool CheckPartOpenRequirement(int partID) =>
        Parts.GetValueOrDefault(partID)?.comaObj is { SceneObject.ActiveSelf: true } panel and not ChapterChangeComa && panel.CheckPartOpenRequirement();

    /// <summary>
    /// Counts entries because a mode without rows still leaves an empty map in the dictionary.
    /// </summary>
    public bool ExistComaDatas() => comaDatas.Values.Any(map => map.Count > 0);

    public bool ExistComaDatas_MapType(MasterQuest.MapType mapType) => comaDatas.GetValueOrDefault(mapType) is { Count: > 0 };

    /// <summary>Whether the map on screen holds the part. With a flag, false when no map, or not this one, has records.</summary>
    public bool ContainsPartID(int partID, bool isCheckAny, bool isCheckType) => ContainsPartID(MapTypeInfo, partID, isCheckAny, isCheckType);

    public bool ContainsPartID(MasterQuest.MapType mapType, int partID, bool isCheckAny, bool isCheckType) =>
        !(isCheckAny && !ExistComaDatas()) && !(isCheckType && !ExistComaDatas_MapType(mapType)) && comaDatas.GetValueOrDefault(mapType)?.ContainsKey(partID) == true;

    /// <summary>
    /// Slots of [-1, -1, -1] give true and [12, -1, -1] gives false; a part that is not on the map
    /// also gives false.
    /// </summary>
    public bool IsFirstComaOnMap(MasterQuest.MapType mapType, int partID) =>
        comaDatas.GetValueOrDefault(mapType)?.GetValueOrDefault(partID) is { } part && part.prevComaIDList.All(id => id == NoPart);

    /// <summary>Builds one map of the chapter on screen: its panels, the lines to their successors, and which of them show.</summary>
    public void LoadAndSetComaData(MasterQuest.MapType mapType, int chapterNum)
    {
        // Old objects go first, because SaveComaData returns early for a chapter without this mode
        // and the map must then be empty. After that each step uses the one before: successors
        // need the records, and lines need the successors and the placed panels.
        RemoveAllComaObject(mapType);
        isPushScenarioStartButton = false;
        SaveComaData(mapType, chapterNum);
        SaveNextComaID(mapType);
        CreateComaLine(mapType);
        SetActiveComaFromClearInfo(mapType);
    }

    public void RemoveAllComaObject(MasterQuest.MapType mapType)
    {
        foreach (var old in comaDatas.GetValueOrDefault(mapType)?.Values.ToList() ?? [])
        {
            // Lines stand on the layer beside the panels, not beneath them, so destroying a panel
            // would leave its lines behind. They are therefore gathered with the panel and
            // destroyed one by one.
            old.comaLines.Values.Append(old.comaObj.Transform).ToList().ForEach(view => Destroy(view.SceneObject));
        }

        comaDatas.Remove(mapType);
        comaIDs.Remove(mapType);
    }

    /// <summary>
    /// Expects LoadPartTexture to have finished, since each panel is given its picture once, here.
    /// The quest code comes from the shared state, while the chapter is passed in.
    /// </summary>
    public void SaveComaData(MasterQuest.MapType mapType, int chapterNum)
    {
        if (MasterQuestDataManager.GetMode(QuestCode, chapterNum, (int)mapType) is not { } mode)
        {
            return;
        }

        // Filled locally and stored together after the loop, so the records and the id list change
        // at the same time.
        var (map, ids) = (new OrderedDictionary<int, ComaData>(), new List<int>());
        foreach (var row in mode.part.Rows())
        {
            var type = (MasterQuest.PartType)row.part_type;
            var data = new ComaData(type, [row.prev_id_1, row.prev_id_2, row.prev_id_3]);
            CreateAndSettingsComa(data, row, LayerOf(mapType), row.pos_x, row.pos_y, out var panel);
            panel.Initialize(type, row.id, mapType, GetPartTexture(type, row));
            panel.SetEnableSpecialEffect(row.is_effect == 1);
            panel.setOutLineColor(MasterQuestDataManager.GetOutLineColor(QuestCode, type, row.image_no));
            // The panel can be made only once the type is known, and comaObj is init-only, so it
            // is put in through a copy. This copy, not the first record, is what the map holds.
            map[row.id] = data with { comaObj = panel };
            ids.Add(row.id);
        }

        (comaDatas[mapType], comaIDs[mapType]) = (map, ids);
    }

    /// <summary>Walks the parts from the last, so that a successor list holds the later parts first.</summary>
    public void SaveNextComaID(MasterQuest.MapType mapType)
    {
        if (comaDatas.GetValueOrDefault(mapType) is not { Count: > 0 } map)
        {
            return;
        }

        // If parts 2 and 3 both name part 1 as predecessor, 3 is visited first and part 1 ends up
        // with [3, 2].
        foreach (var id in Enumerable.Reverse(comaIDs[mapType]))
        {
            // Turns predecessor links round into successor lists. A predecessor that is not on
            // this map is looked up as null and dropped by OfType.
            foreach (var before in map[id].prevComaIDList.Where(prev => prev != NoPart).Select(map.GetValueOrDefault).OfType<ComaData>())
            {
                before.nextComaIDList.Add(id);
            }
        }
    }

    public void CreateComaLine(MasterQuest.MapType mapType)
    {
        // Without a template the comaLines stay empty. The steps after a play take a part's
        // successors from those keys, so they would then find nothing to open.
        if (comaDatas.GetValueOrDefault(mapType) is not { Count: > 0 } map || comaLineTemplate is not { } template)
        {
            return;
        }

        var material = mapType == MasterQuest.MapType.NORMAL ? lineMat_Normal : lineMat_Secret;
        foreach (var part in map.Values)
        {
            // A part that names the same predecessor in two slots is listed twice there; one line
            // is enough. The index into the map cannot miss, as successor ids were collected from
            // this same map.
            foreach (var next in part.nextComaIDList.Distinct())
            {
                part.comaLines[next] = CreateComaLine(template, material, part.comaObj, map[next].comaObj, LayerOf(mapType));
            }
        }
    }

    /// <summary>Sets every line of the map back to the template's length.</summary>
    public void AllInitComaLine(MasterQuest.MapType mapType)
    {
        // Falls back to 0 when there is no template or its transform is not a RectTransform.
        var width = (comaLineTemplate?.Transform as RectTransform)?.SizeDelta.X ?? 0;
        foreach (var line in comaDatas.GetValueOrDefault(mapType)?.Values.SelectMany(part => part.comaLines.Values) ?? [])
        {
            SetLineLength(line, width);
        }
    }

    // What the part just played has opened for the first time stays hidden, to be shown opening.
    public void SetActiveComaFromClearInfo(MasterQuest.MapType mapType)
    {
        if (comaDatas.GetValueOrDefault(mapType) is not { } map)
        {
            return;
        }

        foreach (var part in map.Values)
        {
            // Affects panels only; a line is switched on by ExtendLineToNextComa.
            SetActive(part.comaObj, IsShownByClears(map, part));
        }
    }

    /// <summary>Makes a panel from the template of its kind and difficulty, at its place on the layer (y grows downward).</summary>
    public void CreateAndSettingsComa(ComaData data, MasterQuest.List.Chapter.Mode.Part row, RectTransform layer, float x, float y, out BaseComa panel)
    {
        panel = Instantiate<BaseComa>(TemplateOf(data.comaType, (MusicScoreDifficultyType)row.GetMusicScoreDifficulty()), layer)!;
        panel.SceneObject.Name = row.part_name;
        panel.Rect.LocalScale = Vector3.One;
        // Anchored to the top left corner of the layer, where up is positive, hence the sign
        // change: a row at (120, 300) lands at (120, -300). Lines use the same anchor, so their
        // positions can be compared with those of panels.
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = Vector2.UnitY;
        panel.Rect.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>
    /// Loads no data, whatever the name suggests: it refreshes two figures in the quest UI and does
    /// nothing when there is no UI.
    /// </summary>
    private static void SetMasterAndClearData()
    {
        QuestUI.Instance?.SetNowModeCanGetResultNum();
        QuestUI.Instance?.SetNowHaveKeyItemNum();
    }

    // The part just played decides at once; another predecessor only when it has a record that leads on.
    private static bool IsShownByClears(OrderedDictionary<int, ComaData> map, ComaData part)
    {
        // Starting points show without any clear record.
        if (part.prevComaIDList.All(id => id == NoPart))
        {
            return true;
        }

        foreach (var id in part.prevComaIDList.Where(id => id != NoPart))
        {
            // Slot order matters. With [10, 20, -1], 10 just played and its flag unset, the part
            // stays hidden even if 20 is cleared; with [20, 10, -1], the cleared 20 is met first
            // and shows it.
            if (id == Option.nowPlayPartID)
            {
                return QuestClearDataManager.GetPartClearInfo(id) is not null && Option.isClearNowPlayPart;
            }

            if (LeadsOn(map, id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A part without a record leads nowhere. A signpost back to an earlier chapter needs only the
    /// record, while other kinds also need is_clear to be 1.
    /// </summary>
    private static bool LeadsOn(OrderedDictionary<int, ComaData> map, int partID) => QuestClearDataManager.GetPartClearInfo(partID) is { } progress
        && (progress.is_clear == 1 || map.GetValueOrDefault(partID)?.comaType == MasterQuest.PartType.CHAPTER_BACK);

    /// <summary>
    /// Changes only the width, because a line is rotated towards its target and its length runs
    /// along its own x axis.
    /// </summary>
    private static void SetLineLength(RectTransform line, float length) => line.SizeDelta = line.SizeDelta with { X = length };

    private IEnumerator _Initialize()
    {
        // Kept in a local, as the options are altered below before the map is loaded.
        var map = Option.RequestedMap;
        isForciblyMainQuest = !SceneQuest.SceneOption.IsOpenQuest(map.QuestCode);
        // The event may be unknown; then no event top is requested, but the first map is still
        // loaded in place of the closed quest.
        if (isForciblyMainQuest && EventDataManager.GetByQuestCode(map.QuestCode) is { } closed)
        {
            Option.RequestClosedEventTop(Option.eventTopModalBootInfo.fromPromo ? Option.eventTopModalBootInfo.eventID : closed.EventId);
            Option.isOpenBattlePrepareModal = false;
        }

        // Cleared only after the block above, which reads it to choose between the promoted
        // event's id and that of the closed quest.
        Option.eventTopModalBootInfo.fromPromo = false;
        yield return AllLoadAndSetComaData(isForciblyMainQuest ? SceneQuest.SceneOption.FirstMap : map);
        // Placing the mark does this too, but returns early when the part has no panel. Calling it
        // here makes sure that a mark from before is lifted above the newly built panels in that
        // case as well.
        SetLocationMark();
        SetPosLocationMarkFromFirstLoad();
        Option.questBootInfo.isInitialize = Option.isFromHomeOrLauncher = false;
    }

    private IEnumerator _ChapterChange()
    {
        // The target is read when the routine starts to run, so the Change values in QuestSystem
        // must be set by then and not merely when the routine is created.
        yield return AllLoadAndSetComaData(new(QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, (int)QuestSystem.ChangeChapterMapType));
        SetLocationMark();
        SetPosLocationMarkFromChapterChange();
    }

    /// <summary>
    /// Builds nothing: both maps of the chapter already exist, and this swaps the layers and
    /// refreshes the one that comes into view.
    /// </summary>
    private void _ChangeActiveMapType(MasterQuest.MapType mapType)
    {
        if (mapType is MasterQuest.MapType.NORMAL or MasterQuest.MapType.SECRET)
        {
            SetActive(comaParent_Normal, mapType == MasterQuest.MapType.NORMAL);
            SetActive(comaParent_Secret, mapType != MasterQuest.MapType.NORMAL);
        }

        // Has to precede the calls below, which find the panels, the mark and the last played part
        // through the map type.
        mapTypeInfo = mapType;
        SetAllActiveLockObj();
        SetAllPlayUnlockAnim();
        SetActiveComaFromClearInfo(mapType);
        // Shortens the lines of the map being left. A line grows from its present length, so one
        // left at full length would show no growth when that map is next drawn.
        AllInitComaLine(mapType == MasterQuest.MapType.NORMAL ? MasterQuest.MapType.SECRET : MasterQuest.MapType.NORMAL);
        SetLocationMark();
        SetPosLocationMarkFromChapterChange();
        SetMasterAndClearData();
    }

    private BaseComa? _GetPartComa(int partID) => comaDatas.Values.Select(map => map.GetValueOrDefault(partID)?.comaObj).FirstOrDefault(panel => panel != null);

    private MasterQuest.PartType _GetComaType(int partID, MasterQuest.MapType mapType) =>
        comaDatas.GetValueOrDefault(mapType)?.GetValueOrDefault(partID)?.comaType ?? MasterQuest.PartType.NONE;

    private IEnumerator AllLoadAndSetComaData(MapAddress map)
    {
        // Null matches neither map type, so both layers are hidden while pictures load and panels
        // are replaced.
        ShowLayer(null);
        (questCode, chapterNum, mapTypeInfo) = (map.QuestCode, map.ChapterNo, (MasterQuest.MapType)map.ModeType);
        // Follows the new address and precedes the wait. LoadPartTexture also reads that address,
        // and its pictures must be in before the panels are built.
        SetMasterAndClearData();
        yield return LoadPartTexture();
        // Builds both maps, not just the requested one, because a later switch of map type relies
        // on the other being there.
        Array.ForEach(MapTypes, type => LoadAndSetComaData(type, ChapterNum));
        ShowLayer(MapTypeInfo);
    }

    /// <summary>
    /// Everything other than NORMAL goes to the secret layer.
    /// </summary>
    private RectTransform LayerOf(MasterQuest.MapType mapType) => mapType == MasterQuest.MapType.NORMAL ? comaParent_Normal : comaParent_Secret;

    private void ShowLayer(MasterQuest.MapType? mapType) => Array.ForEach(MapTypes, type => SetActive(LayerOf(type), type == mapType));

    /// <summary>
    /// The first matching arm wins, so the specific boss arms must stand above the general one. A
    /// boss of Tutorial difficulty gets the plain boss panel, a normal battle of VeryHard shares
    /// the Hard panel, and an unlisted type is treated as a battle.
    /// </summary>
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

    /// <summary>
    /// The line starts at the first panel and is turned towards the second, keeping the template's
    /// length. From (100, -200) to (100, -500) the way is (0, -300), which gives an angle of -90
    /// degrees: straight down.
    /// </summary>
    private static RectTransform CreateComaLine(SceneObject template, Material? material, BaseComa from, BaseComa to, RectTransform layer)
    {
        var line = Instantiate<RectTransform>(template, layer)!;
        line.GetComponent<Graphic>()?.Material = material;
        var way = to.Rect.AnchoredPosition - from.Rect.AnchoredPosition;
        line.SceneObject.Name = "Line" + from.SceneObject.Name;
        line.AnchorMin = line.AnchorMax = Vector2.UnitY;
        line.AnchoredPosition = from.Rect.AnchoredPosition;
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
        // Puts the line behind the panels, which share its layer and would otherwise be drawn
        // over.
        line.SetAsFirstSibling();
        // Stays hidden until ExtendLineToNextComa shows it and gives it its real length.
        SetActive(line, false);
        return line;
    }

    /// <summary>A part on a map. Its lists are shared by every copy of the record.</summary>
    public sealed record ComaData(MasterQuest.PartType comaType, int[] prevComaIDList)
    {
        /// <summary>
        /// Null only until SaveComaData has made the panel; records held in a map have it set.
        /// </summary>
        public BaseComa comaObj { get; init; } = null!;

        /// <summary>The parts of the map that follow this one, the later parts first.</summary>
        public List<int> nextComaIDList { get; } = [];

        /// <summary>By the successor's id, lowest first.</summary>
        public SortedDictionary<int, RectTransform> comaLines { get; } = [];
    }
}
