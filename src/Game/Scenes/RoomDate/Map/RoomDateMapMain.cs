/*
 * Decides what the lodgings' map offers each time Init runs, then takes the player into the room
 * or call whose pin is pressed. Init fetches the room-date state, PlacePins hands out dates by
 * priority, PlaceFootprints uses whoever is left, and StartTutorial begins a due lesson once the
 * pins stand. The placing steps share charaIdList, locationList and floorList, so their order
 * decides who appears where. A press goes through PressPin and ChengeScene, which plays the map
 * out, writes the next scene's static fields and then loads it. Interrput, Resume and Restore put
 * the view away and bring it back.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.Tutorial;
using Launcher = MIRLAK.Launcher.Launcher;

using AssetBundles;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;

namespace RoomDate.Map;

/// <summary>
/// The map of the lodgings, through which the player enters room dates. Each time it opens it decides afresh, from the server's
/// room-date state, which date every location offers and who is where; a character on a pin is no longer free for the others.
/// </summary>
public sealed partial class RoomDateMapMain : AppSceneBase
{
    /// <summary>
    /// Compared with a pin's target to choose between the two ways out: this name leads to the call
    /// scene, and other names are opened as rooms.
    /// </summary>
    public const string VideoSceneName = "SceneRoomDateVideo";
    private const string TutorialLocationCode = "26";
    private const int TutorialCharacter = 2;
    private const int TutorialCallId = 1200228;
    /// <summary>
    /// Limits how many of a date's characters IsFree checks; a fourth character may already be
    /// elsewhere without blocking the date.
    /// </summary>
    private const int MostIconsOfAPin = 3;
    private const string RoomAssetTag = "roomdate";

    /// <summary>The first hour of the day's look.</summary>
    public static readonly int BeginEveningHour = 6;

    /// <summary>The first hour of the evening's look, which lasts until the next morning.</summary>
    public static readonly int EndEveningHour = 18;

    /// <summary>The chance in percent that a floor gets a second footprint.</summary>
    public static readonly int footAddRate = 80;

    /// <summary>How many entries a character has in the footprints' draw: of type 1, and of any other.</summary>
    public static readonly int[] charaFootWeight = [5, 3];

    /// <summary>Set by the scenes that come back to the map: the launcher shows at once and the map plays its return.</summary>
    public static bool isBack;

    /// <summary>Set when the player left towards the memory box: the map opens it again as it was.</summary>
    public static bool isOpenMemory;

    [Bound] public RoomDateMapUI? ui;

    /// <summary>
    /// Replaced by Init before anything is placed; the empty object lets the placing code run
    /// without a null check when neither an answer nor a cached one exists.
    /// </summary>
    private MIRLAK.Network.Response.RoomDate roomData = new();
    /// <summary>
    /// The ids of characters not yet shown anywhere on the map. PlacePins refills it, and pins and
    /// footprints then take ids out, so a later step has fewer to choose from.
    /// </summary>
    private List<int> charaIdList = [];
    /// <summary>
    /// The ids of locations already dealt with. A location in here gets no second pin, and
    /// footprints whose mark names it are left out.
    /// </summary>
    private List<int> locationList = [];
    /// <summary>
    /// Set before the map plays out and read by TutorialRoomDate after the pin has gone, to tell
    /// leaving for a room from leaving otherwise.
    /// </summary>
    private bool isLeavingForRoom;
    /// <summary>
    /// The floors met in PlaceLocations, one entry a floor, in that pass's shuffled order;
    /// PlaceFootprints walks them in the same order.
    /// </summary>
    private List<int> floorList = [];
    private MasterRoomDateLocation.List? tutorialLocation;

    /// <summary>0 by day, 1 in the evening, by the player's own clock.</summary>
    public static int timeType => GameTimer.Now.ToLocalTime().Hour is var hour && (hour < BeginEveningHour || hour >= EndEveningHour) ? 1 : 0;

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override SceneId SceneID => SceneId.SceneHomeDate;

    public override string BgmPath => "bgm012";

    /// <summary>
    /// Picks which tutorial type holds the lesson's step: RoomDate2 for this prologue,
    /// TolbarPrologue for the other.
    /// </summary>
    private static bool IsSecondPrologue => TutorialManager.prologueType == TutorialType.TolbarPrologue2;

    /// <summary>The step of the room-date lesson, whichever prologue the player follows.</summary>
    private static bool IsLessonAt(TutorialStep step) =>
        IsSecondPrologue ? TutorialManager.IsTutorial(TutorialType.RoomDate2, step) : TutorialManager.IsTutorial(TutorialType.TolbarPrologue, step);

    /// <summary>
    /// In the second prologue Start counts as due too, because StartTutorial moves Start on to
    /// RoomDate at the very end of Init, long after the pins were chosen with this test.
    /// </summary>
    private static bool IsRoomDateTutorialDue => IsLessonAt(TutorialStep.RoomDate) || (IsSecondPrologue && IsLessonAt(TutorialStep.Start));

    private static bool IsVideoTutorialDue => IsLessonAt(TutorialStep.Video);

    public override IEnumerator Prepare()
    {
        yield return Init();
    }

    /// <summary>Builds the map: pins, footprints, the memory box's notice, and the lesson that is due.</summary>
    public IEnumerator Init()
    {
        if (IsRoomDateTutorialDue || IsVideoTutorialDue)
        {
            Launcher.SetBtnLauncherActive(false);
        }

        // The screen stays covered from here until the pins, the footprints and the view's own
        // set-up are finished.
        FadeManager.FadeOut(0);
        // Awaited before PlacePins copies the ids from CharacterManager.All, which decide who can
        // appear on the map.
        yield return new CharacterGetCollection { post_data = { vidivozu_type = (int)VidivozuType.RoomDate } }.Send(QueueType.SyncQueue);

        Routine? viewSetUp = null;
        if (ui != null)
        {
            // The view sets itself up while the room-date request is under way; its routine is
            // kept so that the fade-in can wait for it below.
            viewSetUp = SceneManager.StartRoutineByInstance(ui.Init(ReturnHome, ReturnApp, HideForHowToGet), this);
            if (isBack)
            {
                Launcher.Enable = true;
            }
        }

        SaveData.Instance.userData.ApplySoundSetting();
        var request = new CharacterGetRoomDate();
        yield return request.Send(QueueType.SyncQueue);
        // Falls back from this request's answer to the cached one, and then to an empty state,
        // with which the map still opens but offers no dates.
        roomData = request.response_data?.room_date ?? ResponseCache.CharacterGetRoomDate?.room_date ?? new();

        // Pins come before footprints, since the footprints need the floors found, the locations
        // taken and the characters left over by the pins.
        PlacePins();
        yield return PlaceFootprints();
        ui?.MemoryBoxCheck();
        // Without this wait the fade could uncover a view that is still setting itself up. With no
        // view there is no routine, and the loop is skipped.
        while (viewSetUp is { IsDone: false })
        {
            yield return null;
        }

        FadeManager.FadeIn(0.5f);
        if (isBack)
        {
            // Cleared as it is used, because the flag is static and would otherwise make the next
            // ordinary opening play the return as well.
            isBack = false;
            ui?.InAnim();
        }
        else
        {
            ui?.StartAnim();
        }

        if (isOpenMemory)
        {
            isOpenMemory = false;
            ui?.OpenMemory(ReturnHome, true);
        }

        // Last, because the lessons point at pins that must already stand on the map.
        StartTutorial();
    }

    /// <summary>The memory box's how-to-get dialog leads elsewhere: the memory box goes away with the map.</summary>
    private void HideForHowToGet()
    {
        if (ui != null && ui.SceneObject.ActiveInHierarchy)
        {
            // The box is put away before the view is hidden. Interrput later finds the view
            // inactive and does not put it away a second time.
            StartRoutine(ui.MemoryInterrput(true));
            ui.SceneObject.SetActive(false);
        }
    }

    private void StartTutorial()
    {
        if (IsSecondPrologue)
        {
            // A step of its own rather than a branch of the chain below: after Start has become
            // RoomDate, the next test sees the new step and the lesson begins in the same opening.
            if (TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.Start))
            {
                TutorialManager.SetTutorialStep(TutorialType.RoomDate2, TutorialStep.RoomDate, false);
            }

            if (TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.RoomDate))
            {
                // Runs on the modal manager, not on the map: the lesson's last steps, which turn
                // the toasts and the launcher button back on, come after the pin has gone with the
                // map.
                ModalManager.StartRoutineByInstance(TutorialRoomDate());
            }
            else if (TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.Video))
            {
                ModalManager.StartRoutineByInstance(TutorialVideo());
            }
        }
        else if (TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate))
        {
            ModalManager.StartRoutineByInstance(TutorialRoomDate());
        }
        else if (TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Video))
        {
            ModalManager.StartRoutineByInstance(TutorialVideo());
        }
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        // The memory box is put away while the view is still active; a view hidden by
        // HideForHowToGet has already done so and is passed over.
        if (ui != null && ui.SceneObject.ActiveSelf)
        {
            yield return ui.MemoryInterrput(true);
        }

        ui?.SceneObject.SetActive(false);
        enabledLauncherBeforeInterrput = Launcher.Enable;
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        // Resume brings the memory box back itself further down, so the request to open it is
        // dropped and cannot open it again at a later Init.
        isOpenMemory = false;
        if (ui != null)
        {
            if (!ui.SceneObject.ActiveSelf)
            {
                ui.SceneObject.SetActive(true);
            }

            ui.InAnim();
            yield return ui.MemoryInterrput(false);
        }
    }

    public override IEnumerator Restore(RestoreSceneStateBase? _option)
    {
        yield return base.Restore(_option);
        yield return Init();
        isOpenMemory = false;
        ui?.InAnim();
    }

    public void ReturnHome()
    {
        SePlayer.PlaySE(SeId.Select);
        SetReturnHome();
    }

    public void ReturnApp()
    {
        SePlayer.PlaySE(SeId.Cancel);
        SetReturnPrevApp();
    }

    /// <summary>"room{code:000}_{time:00}"; the guided opening's location and a code that is no number give room 0.</summary>
    public static string RoomSceneName(string locationCode) => RoomDateMain.RoomSceneName(locationCode, timeType);

    private static MasterTables? Master => ResponseCache.MetaGetData;

    /// <summary>
    /// Hands out locations and characters from the most to the least urgent: the lesson's date,
    /// accidents, the lesson's call, the server's calls, then daily dates. Whatever an earlier step
    /// takes is gone for the later ones, so moving a step changes what the player is offered.
    /// </summary>
    private void PlacePins()
    {
        charaIdList = [.. MIRLAK.Data.CharacterManager.All.Select(character => character.CharaId)];
        locationList = [];
        floorList = [];
        var master = Master;
        var rooms = master?.master_room_date.list.Rows().ToList() ?? [];
        var locations = master?.master_room_date_location.list.Rows().ToList() ?? [];
        tutorialLocation = locations.Find(location => location.room_date_location_code == TutorialLocationCode);

        PlaceTutorialRoomDate(rooms);
        PlaceAccidents(rooms, locations);
        var hasVideoPin = PlaceTutorialCall(rooms, locations, room => room.room_date_id == TutorialCallId);
        // The |= runs PlaceCalls even when the lesson's call already has its pin, so the server's
        // calls are placed in either case.
        hasVideoPin |= PlaceCalls(rooms, locations);
        // The lesson needs some call to point at: if neither the preferred one nor any of the
        // server's got a pin, the first call from the memory box whose location is free will do.
        if (!hasVideoPin)
        {
            PlaceTutorialCall(rooms, locations, _ => true);
        }

        PlaceLocations(rooms, locations);
    }

    private static bool IsCall(MasterRoomDate.List room) => room.room_date_type == (int)RoomDateType.VideoChat;

    private void PlaceTutorialRoomDate(List<MasterRoomDate.List> rooms)
    {
        if (!IsRoomDateTutorialDue || tutorialLocation is not { } location)
        {
            return;
        }

        // Accepts a date bound to no location (id 0) or to the lesson's own. The list pattern
        // needs exactly one character, so a date that the tutorial's character shares with
        // somebody else does not match.
        var candidates = rooms.FindAll(room => room.room_date_type == (int)RoomDateType.Situation
            && (room.room_date_location_id == 0 || room.room_date_location_id == location.room_date_location_id)
            && room.character is [{ character_id: TutorialCharacter }]);
        var accidents = candidates.FindAll(room => roomData.accident.AnyRow(accident => accident.room_date_id == room.room_date_id));
        var isAccident = accidents.Count > 0;
        // Accidents win over daily dates, and within the chosen group uncleared dates win over
        // cleared ones. With two accidents, one of them cleared, the uncleared one is certain to
        // be picked; if both are cleared, either may be.
        var remaining = isAccident ? accidents : candidates.FindAll(room => roomData.daily.AnyRow(daily => daily.room_date_id == room.room_date_id));
        var uncleared = remaining.FindAll(IsUncleared);
        if (RandomPick(uncleared.Count > 0 ? uncleared : remaining) is { } picked)
        {
            // The location is the tutorial's own and not looked up from the date, whose location
            // id may be 0.
            Place(picked, location, RoomSceneName(TutorialLocationCode), isAccident);
        }
    }

    private void PlaceAccidents(List<MasterRoomDate.List> rooms, List<MasterRoomDateLocation.List> locations)
    {
        foreach (var accident in roomData.accident.Rows())
        {
            // Rows are taken in the server's order, so of two accidents at one location, or with a
            // character in common, the earlier one wins and the later one is skipped.
            if (rooms.Find(room => room.room_date_id == accident.room_date_id) is not { } room
                || locationList.Contains(room.room_date_location_id)
                || locations.Find(location => location.room_date_location_id == room.room_date_location_id) is not { } location
                || !IsFree(room))
            {
                continue;
            }

            Place(room, location, RoomSceneName(location.room_date_location_code), isAccident: true);
        }
    }

    /// <summary>The guided call, where its location is not taken, once it is in the memory box.</summary>
    private bool PlaceTutorialCall(List<MasterRoomDate.List> rooms, List<MasterRoomDateLocation.List> locations, Predicate<MasterRoomDate.List> which)
    {
        // Placed without asking whether its characters are free; what counts is that the location
        // is open and that the call is in the memory box.
        if (!IsVideoTutorialDue
            || rooms.Find(room => IsCall(room) && which(room) && IsTutorialCallCandidate(room)) is not { } call
            || locations.Find(location => location.room_date_location_id == call.room_date_location_id) is not { } location)
        {
            return false;
        }

        Place(call, location, VideoSceneName, isAccident: false);
        return true;
    }

    private bool IsTutorialCallCandidate(MasterRoomDate.List room) =>
        !locationList.Contains(room.room_date_location_id) && roomData.memory_box.AnyRow(memory => memory.room_date_id == room.room_date_id);

    private bool PlaceCalls(List<MasterRoomDate.List> rooms, List<MasterRoomDateLocation.List> locations)
    {
        var placed = false;
        foreach (var chat in roomData.video_chat.Rows())
        {
            if (rooms.Find(room => room.room_date_id == chat.room_date_id) is not { } room
                || locationList.Contains(room.room_date_location_id)
                || locations.Find(location => location.room_date_location_id == room.room_date_location_id) is not { } location)
            {
                continue;
            }

            // A call whose first character is already taken ends the whole pass, not just this
            // row, so the calls after it get no pin. The other characters of a call are not
            // checked.
            if (room.character is [var first, ..] && !charaIdList.Contains(first.character_id))
            {
                break;
            }

            Place(room, location, VideoSceneName, isAccident: false);
            placed = true;
        }

        return placed;
    }

    private void PlaceLocations(List<MasterRoomDate.List> rooms, List<MasterRoomDateLocation.List> locations)
    {
        // Presents are left out of the daily offer even when the server lists them for the day.
        var dailies = rooms.FindAll(room => room.room_date_type != (int)RoomDateType.Present && roomData.daily.AnyRow(daily => daily.room_date_id == room.room_date_id));
        // The locations are shuffled because they compete for characters: one who could appear in
        // two places goes to whichever comes first, and that changes from one opening to the next.
        foreach (var location in RandomOrder(locations, () => Randomness.Range(0f, 100f)))
        {
            // Noted before the check for taken locations, so a floor whose locations all have pins
            // already still gets its turn at footprints.
            if (!floorList.Contains(location.floor_no))
            {
                floorList.Add(location.floor_no);
            }

            if (locationList.Contains(location.room_date_location_id))
            {
                continue;
            }

            var nextScene = RoomSceneName(location.room_date_location_code);
            var candidates = RandomOrder(dailies.FindAll(room => room.room_date_location_id == location.room_date_location_id), () => Randomness.Range(0, 100));
            // First choice is an uncleared date whose characters are free; failing that, the
            // cleared ones are shuffled again and the first free one is taken. The result is null
            // when nobody suitable is left.
            var taken = candidates.Where(IsUncleared).FirstOrDefault(IsFree)
                ?? RandomOrder(candidates.Where(room => !IsUncleared(room)).ToList(), () => Randomness.Range(0, 100)).FirstOrDefault(IsFree);
            if (taken is not null)
            {
                // Placed at once and not gathered for later, since this takes the characters out
                // of charaIdList and the next location's IsFree must see that.
                Place(taken, location, nextScene, isAccident: false);
            }
            else if (Enum.TryParse<SceneId>(nextScene, out _))
            {
                SetPin(location, nextScene, location.room_date_location_id);
                locationList.Add(location.room_date_location_id);
            }
        }
    }

    private void Place(MasterRoomDate.List room, MasterRoomDateLocation.List location, string nextScene, bool isAccident)
    {
        // The view's answer decides who is used up: characters that the pin does not show stay
        // free for other pins and footprints. The location counts as taken whatever the view
        // returns.
        foreach (var shown in SetPin(room, location, roomData.memory_box, nextScene, isAccident))
        {
            charaIdList.Remove(shown);
        }

        locationList.Add(location.room_date_location_id);
    }

    /// <summary>A date is free when its first three characters (or fewer) are all still free.</summary>
    private bool IsFree(MasterRoomDate.List room) =>
        room.character is not { Length: > 0 } characters || characters.Take(MostIconsOfAPin).All(character => charaIdList.Contains(character.character_id));

    /// <summary>
    /// A date missing from the memory box counts as uncleared, just like one whose entry has
    /// is_clear 0.
    /// </summary>
    private bool IsUncleared(MasterRoomDate.List room) =>
        roomData.memory_box.FindRow(memory => memory.room_date_id == room.room_date_id) is not { } memory || memory.is_clear == 0;

    /// <summary>A stable sort on keys drawn one per element.</summary>
    internal static List<T> RandomOrder<T, TKey>(IEnumerable<T> items, Func<TKey> key) =>
        [.. items.Select(item => (item, key: key())).OrderBy(pair => pair.key).Select(pair => pair.item)];

    /// <summary>
    /// Null for an empty list, which the caller takes to mean that there is nothing to place.
    /// </summary>
    private static MasterRoomDate.List? RandomPick(List<MasterRoomDate.List> rooms) => RandomOrder(rooms, () => Randomness.Range(0f, 100f)).FirstOrDefault();

    /// <summary>Places a date's pin and returns the characters that it shows.</summary>
    public int[] SetPin(MasterRoomDate.List list, MasterRoomDateLocation.List location, MIRLAK.Network.Response.RoomDate.MemoryBox[]? memory_box, string nextScene, bool isAccident)
    {
        // A daily date counts as read from the start; any other needs a cleared entry in the
        // memory box.
        var isRead = list.is_daily == 1 || memory_box.AnyRow(memory => memory.room_date_id == list.room_date_id && memory.is_clear == 1);
        return ui?.SetPin(list, location, isRead, () => PressPin(nextScene, list, isAccident), isAccident) ?? [];
    }

    /// <summary>A pin without a date: the view shows none, so this press cannot happen on this map.</summary>
    public int[] SetPin(MasterRoomDateLocation.List location, string nextScene, int locationId) =>
        ui?.SetPin(null, location, true, () => StartRoutine(ChengeScene(nextScene, locationId)), false) ?? [];

    private void PressPin(string nextScene, MasterRoomDate.List room, bool isAccident)
    {
        // Input goes off before the leaving animation starts, so a second tap during it cannot
        // start another departure.
        EventSystemInstance.Enabled = false;
        SePlayer.PlaySE(SeId.DecideBig);
        StartRoutine(ChengeScene(nextScene, room, isAccident));
    }

    /// <summary>Leaves the map for a room date or a call.</summary>
    public IEnumerator ChengeScene(string nextScene, MasterRoomDate.List room, bool isAccident)
    {
        // Must be set before the map goes, because TutorialRoomDate reads it as soon as the pin
        // has disappeared.
        isLeavingForRoom = nextScene != VideoSceneName;
        yield return LeaveMap();
        if (nextScene != VideoSceneName)
        {
            // The room takes its orders from these static fields, so they are filled before the
            // scene is opened.
            RoomDateMain.isMap = true;
            RoomDateMain.charaId = [.. room.character.Rows().Select(character => character.character_id)];
            RoomDateMain.locationId = room.room_date_location_id;
            // An accident names its exact date to the room; for other dates just the characters
            // and the location are handed over.
            if (isAccident)
            {
                RoomDateMain.forceScriptRoomDateId = room.room_date_id;
            }

            yield return SceneRoomDateLoader.OpenSceneProc(nextScene, RoomAssetTag);
        }
        else
        {
            OpenCall(room);
        }
    }

    /// <summary>Leaves the map for a location with nothing on offer: the room with nobody in it, or the call scene.</summary>
    public IEnumerator ChengeScene(string nextScene, int locationId)
    {
        yield return LeaveMap();
        if (nextScene != VideoSceneName)
        {
            RoomDateMain.isMap = true;
            RoomDateMain.charaId = [];
            RoomDateMain.locationId = locationId;
            yield return SceneRoomDateLoader.OpenSceneProc(nextScene, RoomAssetTag);
        }
        else
        {
            SceneManager.LoadAsync(SceneId.SceneRoomDateVideo);
        }
    }

    private IEnumerator LeaveMap()
    {
        ui?.OutAnim();
        // The next scene waits for the leaving animation; without a view there is nothing to wait
        // for.
        while (ui != null && ui.IsAnim())
        {
            yield return null;
        }

        // Clears away the lesson's filter, message and arrow if the player leaves during one of
        // its steps, and turns the launcher off for the scene that follows.
        if (TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate)
            || TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Video)
            || TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Home5)
            || (IsSecondPrologue && (TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.RoomDate) || TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.Video))))
        {
            TutorialManager.RemoveAll();
            Launcher.Enable = false;
        }
    }

    private static void OpenCall(MasterRoomDate.List room)
    {
        RoomDateVideoMain.isMap = true;
        // The call scene looks up its script by code, so the date's scenario id is translated
        // here; a scenario that is not in the master gives an empty name.
        RoomDateVideoMain.scriptName = Master?.master_scenario.list.FindRow(scenario => scenario.scenario_id == room.scenario_id)?.scenario_code ?? "";
        RoomDateVideoMain.roomDateId = room.room_date_id;
        RoomDateVideoMain.isNozoki = room.is_peeping == 1;
        SceneManager.LoadAsync(SceneId.SceneRoomDateVideo);
    }

    private IEnumerator PlaceFootprints()
    {
        var marks = Master?.master_room_date_foot_mark.list.Rows().ToList() ?? [];
        foreach (var floor in floorList)
        {
            var floorName = $"Foot_{floor}F_";
            // A draw below 80 gives two passes, otherwise one. Two is the most a floor can get,
            // since a pass that finds nothing suitable leaves no print.
            var count = Randomness.Range(0, 100) < footAddRate ? 2 : 1;
            for (var i = 0; i < count; i++)
            {
                // Filtered anew on each pass, as the previous print may have used up a character.
                // For floor 2 the code must contain "Foot_2F_"; every named character must still
                // be free, with 0 standing for anybody, and none of the mark's locations may be
                // taken.
                var eligible = marks.FindAll(mark => mark.room_date_foot_mark_code.Contains(floorName, StringComparison.Ordinal)
                    && mark.character.Rows().All(character => character.character_id == 0 || charaIdList.Contains(character.character_id))
                    && !mark.location.AnyRow(location => locationList.Contains(location.room_date_location_id)));
                if (eligible.Count == 0)
                {
                    continue;
                }

                // Relies on the upper bound being exclusive, as an index equal to the count would
                // be out of range.
                var picked = eligible[Randomness.Range(0, eligible.Count)];
                if (picked.character is not [var first, ..])
                {
                    continue;
                }

                // A mark whose first character is named shows its own picture, hence -1, and uses
                // up all its characters. A first character of 0 gets somebody drawn from those
                // still free, or no print when nobody is left.
                if (first.character_id != 0)
                {
                    yield return ui?.SetFot(picked, -1, i > 0);
                    foreach (var character in picked.character.Rows())
                    {
                        charaIdList.Remove(character.character_id);
                    }
                }
                else if (charaIdList.Count > 0)
                {
                    var drawn = FootChara(charaIdList);
                    charaIdList.Remove(drawn);
                    yield return ui?.SetFot(picked, drawn, i > 0);
                }
            }
        }
    }

    /// <summary>Draws a character for a footprint; those of type 1 stand in the draw more often than the others.</summary>
    public static int FootChara(List<int> charaIdList)
    {
        // Each id goes in as many times as its weight, and one entry is drawn evenly. With one
        // character of type 1 and one of another type the list has 5 + 3 = 8 entries, so the first
        // is drawn 5 times in 8. The list passed in must not be empty, which the caller checks.
        var draw = new List<int>();
        foreach (var id in charaIdList)
        {
            // An id without a character or master record falls under the lower weight.
            var weight = MIRLAK.Data.CharacterManager.GetById(id)?.MasterCharacter?.type == 1 ? charaFootWeight[0] : charaFootWeight[1];
            draw.AddRange(Enumerable.Repeat(id, weight));
        }

        return draw[Randomness.Range(0, draw.Count)];
    }
}
