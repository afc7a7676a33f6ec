using MIRLAK;
using RoomDate.Data;

namespace RoomDate;

/// <summary>
/// The 3D characters of one room date or video call, keyed by character id: their loading, standing at the stage's anchors, coming
/// on and going off; their motions, voices and faces, the room's props and effects, and the video call's participants in the other
/// parts of the class.
/// </summary>
public partial class CharacterManager : BehaviourBase
{
    private const string CarrierPrefix = "ch";

    public SceneObject? appearanceFxPrefab;
    public SceneObject? exitFxPrefab;
    public SceneObject[] probPrefab = [];
    public SceneObject[] fxPrefab = [];
    public Transform?[] charaRoot = [];
    public Transform?[] charaPoses = [];
    public Transform?[] LooKAtTarget = [];
    public MotionSO? motionSO;
    public Dictionary<string, RoomDateCharacterController> characterObjs = [];
    public Dictionary<string, SceneObject> probObjs = [];
    public Dictionary<string, SceneObject> fxObj = [];
    public bool isLookAt;
    public bool isModel = true;
    public bool isAppearanceFx;
    public Func<string, string?>? getNextMotionName;
    public List<Action?> activeAct = [];
    public List<string> activeCharaId = [];
    public Action? loadingOnAct;
    public Action? loadingOffAct;
    public RoomImageController? roomImageController;
    public float heightUp = 0.2f;
    public Dictionary<string, RoomRenovateData> renovateDataList = [];
    public Dictionary<string, VideoCharaData> videoCharaData = [];
    public Dictionary<string, List<string>> charaProp = [];
    private AssetLoader? m_loader;

    /// <summary>Set once the room date has changed its characters.</summary>
    public bool isCharaChangeAfter;

    /// <summary>Use the low-detail models and props: the lowest 3D quality setting.</summary>
    public static bool isLowModel { get; set; }

    public bool isVideo => roomImageController != null;

    public AssetLoader? loader
    {
        get => m_loader;
        set => m_loader = value;
    }

    public void Init(RoomImageController roomImage) => roomImageController = roomImage;

    public Transform?[] TransCharaPoses() => charaPoses;

    public void SetLoadingAnimAct(Action? loadingOnAction, Action? loadingOffAction) =>
        (loadingOnAct, loadingOffAct) = (loadingOnAction, loadingOffAction);

    /// <summary>Loads the motion table unless it is loaded; without one the characters still move, unplaced.</summary>
    public IEnumerator SetMotionSo()
    {
        if (motionSO != null || m_loader == null)
        {
            yield break;
        }

        var load = m_loader.LoadMotionSO();
        yield return load;
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<MotionSO>() is { } table)
        {
            motionSO = table;
        }
    }

    /// <summary>Destroys every prop and effect and forgets the synchronised start, for a new play.</summary>
    public void ResetObj()
    {
        foreach (var obj in probObjs.Values.Concat(fxObj.Values))
        {
            if (obj != null)
            {
                Destroy(obj);
            }
        }

        probObjs.Clear();
        fxObj.Clear();
        activeAct.Clear();
        activeCharaId.Clear();
        ReleaseUnused();
    }

    public RoomDateCharacterController[] GetAll() => [.. characterObjs.Values];

    public bool IsChara() => characterObjs.Values.Any(chara => chara != null && chara.SceneObject.ActiveSelf);

    public void Pos(string id, int displayPos)
    {
        if (Find(id) is { } chara && chara.posId != displayPos)
        {
            chara.posId = displayPos;
        }
    }

    /// <summary>The registered controller of a character, unless it or its object is gone.</summary>
    internal RoomDateCharacterController? Find(string id) =>
        characterObjs.TryGetValue(id, out var chara) && chara != null && chara.SceneObject != null ? chara : null;

    private static string CarrierName(string id) => CarrierPrefix + id;

    /// <summary>Collects garbage and starts releasing what nothing refers to any more; a caller may wait on the release.</summary>
    private static AsyncJob ReleaseUnused()
    {
        GC.Collect();
        return Resources.UnloadUnusedAssets();
    }
}
