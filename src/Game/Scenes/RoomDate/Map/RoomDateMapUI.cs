/*
 * Prepares the map once and then takes pins and footprints one at a time. Init has to run before
 * SetPin: it collects the points that SetPin searches by name and clears the floor badges that
 * SetPin lights. SetPin hands each new pin's view to the room picture above its point, so that a
 * tap on the room reaches the pin. The memory box is opened from its button or through OpenMemory,
 * and its leave action stores its tab, filters, order and scroll in static fields, from which
 * OpenMemory can restore them.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using RoomDate.CostumeChange;

using AssetBundles;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Modal;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;

namespace RoomDate.Map;

/// <summary>
/// The map's view: the picture of the lodgings with its floors, the pins and footprints made from templates at the scene's named
/// positions, the header, the memory box and the wardrobe. It keeps the memory box's state while the player replays a date.
/// </summary>
public sealed class RoomDateMapUI : UIBase
{
    private const string MapBackground = "map_background";
    private const string PointPrefix = "Point_";

    /// <summary>
    /// These five are static, so they outlive this view when its scene is replaced. SaveMemory
    /// writes them, and OpenMemory reads them only when isBack is true.
    /// </summary>
    public static int charaTabID;
    public static bool[]? typeFilter;
    public static bool[]? haveFilter;
    public static int sort;
    public static float memoryScrollValue;

    [Bound] public ClipPlayer? mapAnim;
    [Bound] public ClipPlayer? headerAnim;
    [Bound] public List<Transform> pinPosRoot = [];
    /// <summary>
    /// Points of all floors in one list, filled by Init only while it is empty.
    /// </summary>
    public List<Transform> pinPos = [];
    [Bound] public List<Transform> footPos = [];
    [Bound] public List<Toggle> tgl = [];
    [Bound] public List<SceneObject> noticeBadge = [];
    [Bound] public PushButton? backBtn;
    [Bound] public Label? backBtnText;
    [Bound] public PushButton? homeBtn;
    [Bound] public PushButton? memoryBoxBtn;
    [Bound] public SceneObject? memoryBoxNotice;
    [Bound] public RoomDateMemoryBoxUI? memoryBox;
    [Bound] public RawImage? background;
    [Bound] public SceneObject? pinPrefab;
    [Bound] public List<SceneObject> footPrefab = [];
    [Bound] public PushButton? buttonCostume;
    [Bound] public SceneObject? goCostumeBadge;
    /// <summary>
    /// Floor numbers by position. The position, not the number, indexes noticeBadge and footPos:
    /// floor_no 2 is found at 1.
    /// </summary>
    public int[] indexList = [1, 2];
    public bool isMemoryInterrput;
    /// <summary>
    /// Chosen by SetPin from the pins it makes, so both stay null until a fitting pin exists.
    /// </summary>
    public RectTransform? tutorialRoomDatePin;
    public RectTransform? tutorialVideoPin;
    [Bound] public RectTransform? tutorialFloorTglRect;
    /// <summary>
    /// The last state heard from each floor's toggle, kept so that a floor is logged only when it
    /// changes from off to on.
    /// </summary>
    public bool[] toggleIsOn = [true, false];

    public RectTransform? tutorialFloorTgl => tutorialFloorTglRect;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays hidden until StartAnim or InAnim activates it.
        headerAnim?.SceneObject.SetActive(false);
    }

    /// <summary>Wires the buttons and floors, then loads the map's picture.</summary>
    public IEnumerator Init(Action goHome, Action returnAction, Action sceneChangeHowToGetAct)
    {
        SetButtonListener(backBtn, returnAction);
        if (backBtnText != null && AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneHomeDate) is { Length: > 0 } label)
        {
            backBtnText.Text = label;
        }

        SetButtonListener(homeBtn, goHome);
        // Started here and awaited at the end, so the wiring below does not have to wait for the
        // picture.
        var load = StartRoutine(LoadBackground());
        SetButtonListener(memoryBoxBtn, () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            if (memoryBox != null)
            {
                memoryBox.SceneObject.SetActive(true);
                // The same arguments as OpenMemory uses with isBack false: first tab, -1 for the
                // scroll, and no stored filters or order applied.
                memoryBox.Init(goHome, LeaveThroughMemory, true, false, false, false, null, 0, -1, null, MemoryBoxCheck);
            }
        });
        memoryBox?.SetSceneChangeHowToGet(sceneChangeHowToGetAct);

        // Shown only if a release time is configured and has been reached; the exact moment counts
        // as released.
        SetActive(buttonCostume, ServerSettingManager.GetDateTime(ServerSettingType.RoomDateCostumeRelease, out var release) && GameTimer.Now >= release);
        SetButtonListener(buttonCostume, OpenCostumeChange);
        SetCostumeBadge();

        // This must come before ShowFloors. Positions skips inactive objects, so once the unchosen
        // floor is hidden its points could no longer be found. For the same reason a list that is
        // already filled is kept on a later Init.
        if (pinPos.Count == 0)
        {
            pinPos = [.. pinPosRoot.Where(root => root != null).SelectMany(root => Positions(root))];
        }

        ShowFloors();

        // SetPin only ever turns these on, so they are cleared here before pins are made.
        noticeBadge.ForEach(badge => SetActive(badge, false));
        toggleIsOn = [true, false];
        for (var i = 0; i < tgl.Count; i++)
        {
            // A for loop shares one variable among its closures; without this copy every listener
            // would see the final value of i.
            var index = i;
            AddToggleListener(tgl[i], isOn =>
            {
                if (isOn)
                {
                    SePlayer.PlaySE(SeId.DecideSmall);
                    // toggleIsOn is updated only after this test, so it still holds the previous
                    // state. From [true, false], choosing the second floor sends the second log;
                    // choosing it while it is already on plays the sound but logs nothing.
                    if (index == 1 && !toggleIsOn[1])
                    {
                        ScreenLogManager.SendRoomdateMap2();
                    }
                    else if (index == 0 && !toggleIsOn[0])
                    {
                        ScreenLogManager.SendRoomdateMap1();
                    }
                }

                // Toggles beyond the two tracked floors are not recorded.
                if (index < toggleIsOn.Length)
                {
                    toggleIsOn[index] = isOn;
                }
            });
        }

        // The opening floor is logged by hand, because toggleIsOn already counts it as on and the
        // listener would not report it.
        ScreenLogManager.SendRoomdateMap1();
        // Init finishes only when the picture's load has ended, whether or not it succeeded; a
        // null routine is not waited for.
        while (load is { IsDone: false })
        {
            yield return null;
        }
    }

    /// <summary>Every floor has its points found while it shows; then only the chosen floor stays in view.</summary>
    private void ShowFloors()
    {
        // Roots and toggles are paired by position. A root without a partner is left as it is,
        // while a null toggle hides its floor.
        for (var i = 0; i < pinPosRoot.Count && i < tgl.Count; i++)
        {
            SetActive(pinPosRoot[i], tgl[i] != null && tgl[i].IsOn);
        }
    }

    /// <summary>
    /// Given to the memory box as its leave action by both Init and OpenMemory, so either way of
    /// opening it ends with its state saved.
    /// </summary>
    private void LeaveThroughMemory()
    {
        OutAnim();
        SaveMemory();
    }

    /// <summary>The named points under a root, the root among them, shown ones only.</summary>
    private static IEnumerable<Transform> Positions(Transform root)
    {
        // An inactive object cuts off its whole branch, children included. ActiveSelf looks only
        // at the object's own flag, so a hidden ancestor above the root does not matter.
        if (!root.SceneObject.ActiveSelf)
        {
            yield break;
        }

        if (root.SceneObject.Name.StartsWith(PointPrefix, StringComparison.Ordinal))
        {
            yield return root;
        }

        foreach (var child in root.Children)
        {
            foreach (var found in Positions(child))
            {
                yield return found;
            }
        }
    }

    private void SetCostumeBadge()
    {
        // Without the collection in the cache the badge keeps its present state. Otherwise it
        // shows if any character has a costume that was obtained but not yet viewed.
        if (ResponseCache.CharacterGetCollection?.room_date_collection is { list: { } list })
        {
            SetActive(goCostumeBadge, list.Rows().Any(entry => entry.room_date_costume_list.AnyRow(costume => costume.is_get == 1 && costume.is_view != 1)));
        }
    }

    public IEnumerator LoadBackground()
    {
        var load = AssetBundles.Manager.LoadAsset(MIRLAK.AssetBundle.Utility.GetRoomDateSceneAssetBundleName(MapBackground), MapBackground, typeof(Texture));
        yield return load;
        // If the load fails, the picture already in place stays.
        if (load.Error == AssetBundleError.None && load.GetAsset<Texture>() is { } picture && background != null)
        {
            background.Texture = picture;
        }
    }

    public void StartAnim()
    {
        // OnCreate left the header inactive, so it is activated before its clip is played.
        SetActive(headerAnim, true);
        mapAnim?.Play("Map_UI_Start");
        headerAnim?.Play("Header_In");
    }

    public void InAnim()
    {
        SetActive(headerAnim, true);
        mapAnim?.Play("Map_UI_In");
        headerAnim?.Play("Header_In");
    }

    public void OutAnim()
    {
        mapAnim?.Play("Map_UI_Out");
        headerAnim?.Play("Header_Out");
    }

    /// <summary>
    /// Only the map's clip is watched, not the header's, and a missing player counts as not
    /// playing.
    /// </summary>
    public bool IsAnim() => mapAnim != null && mapAnim.IsPlaying;

    /// <summary>Makes a pin at its location's point and returns the characters it shows.</summary>
    public int[] SetPin(MasterRoomDate.List? masterRoom, MasterRoomDateLocation.List? masterLocation, bool isRead, Action btnAct, bool isAccident)
    {
        if (masterRoom is null || masterLocation is null)
        {
            return [];
        }

        // An unknown floor number gives -1 from IndexOf, which is raised to 0, so its badge falls
        // to the first floor.
        var floor = Math.Max(0, Array.IndexOf(indexList, masterLocation.floor_no));
        var code = masterLocation.room_date_location_code;
        // One-character codes are padded to match the scene's names: "5" looks for Point_05, "26"
        // for Point_26.
        var pointName = PointPrefix + (code.Length == 1 ? "0" + code : code);
        // With no matching point or no template, nothing is made, the floor's badge is not lit and
        // the result is empty.
        if (pinPos.Find(point => point != null && point.SceneObject.Name == pointName) is not { } point || pinPrefab == null)
        {
            return [];
        }

        var pin = Instantiate(pinPrefab, point);
        pin.SetActive(true);
        int[] shown = [];
        if (pin.GetComponent<RoomDateMapPointPinUI>() is { } view)
        {
            shown = view.Init(masterRoom, isRead, btnAct, isAccident);
            // If several pins stand under one room picture, the last one made is the one it
            // answers for.
            point.GetComponentInParent<RoomDateMapRoomUI>()?.Answer(view);
            var type = (RoomDateType)masterRoom.room_date_type;
            // Code 26 takes the tutorial slot whenever it comes; otherwise the first Situation pin
            // holds it. Code 18 and the first VideoChat pin do the same for the other slot, but
            // only when the first test fails, so the order in which pins are made can decide the
            // result.
            if (code == "26" || (tutorialRoomDatePin == null && type == RoomDateType.Situation))
            {
                tutorialRoomDatePin = view.RectTransform;
            }
            else if (code == "18" || (tutorialVideoPin == null && type == RoomDateType.VideoChat))
            {
                tutorialVideoPin = view.RectTransform;
            }
        }

        // One unread pin is enough to light its floor, and later read pins do not put the badge
        // out.
        if (!isRead && floor < noticeBadge.Count)
        {
            SetActive(noticeBadge[floor], true);
        }

        return shown;
    }

    /// <summary>Makes a footprint on its floor; with a character, that one's name.</summary>
    public IEnumerator SetFot(MasterRoomDateFootMark.List? masterFoot, int character_id, bool isRandAnim)
    {
        // As an iterator this does nothing until it is run, and then finishes in a single step.
        // The template's name must equal the footmark code exactly, or no footprint appears.
        if (masterFoot is null || footPos.Count == 0 || footPrefab.Find(prefab => prefab != null && prefab.Name == masterFoot.room_date_foot_mark_code) is not { } template)
        {
            yield break;
        }

        // Used when the code names no known floor. A code containing Foot_2F_ matches the second
        // entry of indexList and goes to footPos[1], if that exists.
        var parent = footPos[0];
        for (var i = 0; i < indexList.Length; i++)
        {
            if (masterFoot.room_date_foot_mark_code.Contains($"Foot_{indexList[i]}F_", StringComparison.Ordinal) && i < footPos.Count)
            {
                parent = footPos[i];
                break;
            }
        }

        var foot = Instantiate(template, parent);
        foot.SetActive(true);
        if (foot.GetComponent<RoomDateMapFootUI>() is { } view)
        {
            view.Init(character_id);
            if (isRandAnim)
            {
                view.RandAnim();
            }
        }
    }

    public void OpenMemory(Action goHome, bool isBack)
    {
        if (memoryBox == null)
        {
            return;
        }

        memoryBox.SceneObject.SetActive(true);
        // Filters and order are put back before Init runs, while the tab and scroll travel as its
        // arguments. When not returning, the box's own filters are left alone.
        if (isBack)
        {
            memoryBox.typeFilter = typeFilter;
            memoryBox.haveFilter = haveFilter;
            memoryBox.sort = sort;
        }

        memoryBox.Init(goHome, LeaveThroughMemory, true, false, false, isBack, null, isBack ? charaTabID : 0, isBack ? memoryScrollValue : -1, null, MemoryBoxCheck);
    }

    public void SaveMemory()
    {
        if (memoryBox == null)
        {
            return;
        }

        charaTabID = memoryBox.selectChara;
        typeFilter = memoryBox.typeFilter;
        haveFilter = memoryBox.haveFilter;
        sort = memoryBox.sort;
        memoryScrollValue = memoryBox.getScrollValue;
    }

    public IEnumerator MemoryInterrput(bool isInterrput)
    {
        if (memoryBox == null)
        {
            yield break;
        }

        // Works as a pair: the call with true remembers whether the box was open and hides it, and
        // the call with false puts it back. The flag starts as false, so a call with false alone
        // would close an open box.
        if (isInterrput)
        {
            isMemoryInterrput = memoryBox.SceneObject.ActiveSelf;
            memoryBox.SceneObject.SetActive(false);
            yield break;
        }

        memoryBox.SceneObject.SetActive(isMemoryInterrput);
        if (isMemoryInterrput)
        {
            yield return memoryBox.BarRelaod();
        }
    }

    /// <summary>The notice shows while a memory that is not a daily waits unseen.</summary>
    public void MemoryBoxCheck()
    {
        // Missing data on either side turns the notice off. A memory counts while is_clear is 0,
        // and one whose room is not in the master list is passed over.
        var rooms = ResponseCache.MetaGetData?.master_room_date.list;
        var memories = ResponseCache.CharacterGetRoomDate?.room_date.memory_box;
        SetActive(memoryBoxNotice, memories is not null && rooms is not null && memories.Rows().Any(memory =>
            memory.is_clear == 0 && rooms.FindRow(room => room.room_date_id == memory.room_date_id) is { is_daily: not 1 }));
    }

    private void OpenCostumeChange()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // Everything is placed in static fields before the load, since the new scene replaces this
        // one; the active scene's name in particular has to be read while the map is still active.
        SceneRoomDateCostumeChange.preSceneId = Scenes.Active.Name;
        SceneRoomDateInterval.appBase = AppSceneManager.LatestScene;
        // Only stored here. The costume scene starts loading when this action is invoked, not when
        // the button is pressed.
        SceneRoomDateInterval.action = () =>
        {
            SceneRoomDateCostumeChange.isPreTree = false;
            SceneRoomDateCostumeChange.initialCharaId = 1;
            SceneRoomDateCostumeChange.IsFromMap = true;
            SceneManager.LoadAsync(SceneId.SceneCostumeChange);
        };
        SceneManager.LoadAsync(SceneId.SceneRoomDateInterval, bAdditive: false, bActive: true);
    }
}
