/*
 * Sets up one character model and offers the calls that show, hide, aim and animate it. Init comes
 * first: it finds the meshes, animator, look-at, spring chains and effect root, and the other
 * methods work on what it stored. Most of them return quietly when their component is missing or
 * isNoModel is set, so a placeholder can be driven like a real model. The effect methods are
 * routines that wait across frames, and those waits allow for the controller or the effect being
 * destroyed meanwhile. The voice setters at the end choose the player and playback that the voice
 * and lip sync code follows.
 */
using System.Globalization;
using RoomDate.Data;

namespace RoomDate;

/// <summary>
/// The behaviour on the root of one 3D character model: its set-up, motions through three rotating slots, the idle motion of video
/// calls, gestures, look-at, hair, showing and hiding, and effects that clips ask for; faces, blinking, voice and lip sync in the
/// other parts of the class. A placeholder without a model records its data and does nothing else.
/// </summary>
public partial class RoomDateCharacterController : Behaviour
{
    public const int CharacterLayer = 26;

    private const string BlankClipPath = "Models/Motion/controllerClip1";
    private const string ControllerPath = "Models/Motion/CharaAnim";
    private const string NoExpressionKey = "od_emote_no_expression";

    public MotionAnimator? anim;
    public SkinnedMeshRenderer? m_face;
    public SkinnedMeshRenderer? m_eye;
    public SpringChain[]? boneCloths;
    public Transform? fxRoot;
    public LookAtIK? lookAt;
    private bool m_isInitialized;
    public bool isMotionLoading;
    public float baseLookatWeight = 0.5f;
    /// <summary>
    /// Must be set before Init, which then skips the search for components but still marks the
    /// controller as initialised.
    /// </summary>
    public bool isNoModel;
    /// <summary>
    /// This and the table fields below start out referring to the shared static arrays; to vary one
    /// character, assign a new array instead of writing into the old one.
    /// </summary>
    public string[] m_blendShapeName = FaceNames;
    public string[] m_blendShapeMouthName = MouthNames;
    public string[] m_blendShapeEyeName = EyeNames;
    public string[] m_blendShapeLipName = LipNames;
    public float[] m_blendShapeEyeSize = EyeSizes;
    public string[] waitMotionNameList = WaitMotionNames;
    public int[][] m_mouthChange = MouthChange;
    public bool[][] m_blinkCheck = BlinkCheck;
    private Routine? m_changeCoroutine;
    private List<int> m_blendShapeIndexList = [];
    private List<int> m_blendShapeMouthIndexList = [];
    private List<int> m_blendShapeEyeIndexList = [];
    public int facialId;
    public MotionOverrides? animOverride;
    private Routine? m_motionCoroutin;
    public bool isMotion;
    public int stateIndex;
    /// <summary>
    /// The voice that IsVoice, pausing and both mouth routines refer to, set by PlayVoice or handed
    /// in through SetVoicePlayback.
    /// </summary>
    private Playback playback;
    /// <summary>
    /// Not null while lip sync runs; LipSyncStart tests it and LipSyncStop clears it.
    /// </summary>
    private Routine? m_LipCoroutine;
    /// <summary>
    /// One listener for each voice player, shared by all characters and indexed by voiceSourceNo.
    /// </summary>
    private static VowelAnalyser[]? lips;
    private int voiceSourceNo;
    public bool isLipsyncNoLink;
    private Character.Data? data;
    public int posId = -1;
    public bool isLip;
    /// <summary>
    /// Static, so it turns lip sync off for all characters; while it is set, SetUpLipSync makes no
    /// listeners either.
    /// </summary>
    public static bool isLipForceOff;
    private AssetLoader? m_loader;
    private Action<string, bool, string, string, Vector3, string?>? m_createFx;
    public bool isPlayWait;
    public bool isVideo;
    public bool isWait;
    public MotionClip? waitAnimClip;
    public float waitMotionTime = 1.0f;
    public Action? outputMotionPlayAct;

    /// <summary>
    /// The one buffer behind every read of the overrides: ReadOverrides refills it, so a list kept
    /// from an earlier call changes with the next.
    /// </summary>
    private readonly List<KeyValuePair<MotionClip, MotionClip?>> overrideList = [];

    public Character.Data? charaData
    {
        get => data;
        set => data = value;
    }

    public bool isLookAt => lookAt != null;

    public AssetLoader? loader
    {
        get => m_loader;
        set => m_loader = value;
    }

    /// <summary>Makes an effect: its name, whether a character asks, the asker's id, the node to attach to, a position and a root name.</summary>
    public Action<string, bool, string, string, Vector3, string?>? createFx
    {
        get => m_createFx;
        set => m_createFx = value;
    }

    /// <summary>
    /// Looked up at each use; while there is no manager it is null, and calls made through it start
    /// nothing.
    /// </summary>
    private static RoomDateCoroutineManager? Host => RoomDateCoroutineManager.Instance;

    /// <summary>Whether the controller and its object are still there, as every routine asks after a wait.</summary>
    private bool IsAlive => this != null && SceneObject != null;

    public void SetData(Character.Data data) => this.data = data;

    public bool IsInitialized() => m_isInitialized;

    public void Init(Character.Data data, bool isVideo)
    {
        this.data = data;
        this.isVideo = isVideo;
        SceneObject.SetLayerRecursively(CharacterLayer);
        if (!isNoModel)
        {
            // The meshes must be found before the index lists are made below, because IndicesOf
            // looks the names up on m_face and gives only -1 without it.
            FindMeshes();
            SetUpAnimator();
            SetUpLipSync();
            m_blendShapeIndexList = IndicesOf(m_blendShapeName);
            m_blendShapeMouthIndexList = IndicesOf(m_blendShapeMouthName);
            m_blendShapeEyeIndexList = IndicesOf(m_blendShapeEyeName);
            if (lookAt == null)
            {
                lookAt = SceneObject.GetComponent<LookAtIK>();
                // The component's own weight becomes the base weight only when it is found here;
                // with a lookAt assigned beforehand, baseLookatWeight keeps its value.
                baseLookatWeight = lookAt != null ? lookAt.Weight : baseLookatWeight;
            }

            if (boneCloths is not { Length: > 0 })
            {
                boneCloths = SceneObject.GetComponentsInChildren<SpringChain>(includeInactive: true);
            }

            // If several nodes are called "Hips", the last one found is taken; if none is, fxRoot
            // stays null.
            fxRoot ??= SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).LastOrDefault(node => node.Name == "Hips");
        }

        m_isInitialized = true;
    }

    private void FindMeshes()
    {
        // With both meshes assigned beforehand no search is needed, only the removal of an
        // animator on the face.
        if (m_face != null && m_eye != null)
        {
            DestroyAnimatorOn(m_face);
            return;
        }

        foreach (var mesh in SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            // The first match wins for each mesh, and names are compared with case. A second
            // "head" mesh falls through to the eye test.
            if (mesh.SceneObject.Name.Contains("head", StringComparison.Ordinal) && m_face == null)
            {
                m_face = mesh;
                DestroyAnimatorOn(mesh);
            }
            else if (mesh.SceneObject.Name.Contains("eye_ball", StringComparison.Ordinal) && m_eye == null)
            {
                m_eye = mesh;
            }
        }
    }

    private static void DestroyAnimatorOn(SkinnedMeshRenderer mesh)
    {
        if (mesh.SceneObject.GetComponent<MotionAnimator>() is { } stray)
        {
            Destroy(stray);
        }
    }

    /// <summary>
    /// Runs its set-up once: with anim already assigned it returns at once, so a repeated Init
    /// keeps the current overrides.
    /// </summary>
    private void SetUpAnimator()
    {
        if (anim != null || SceneObject.GetComponent<MotionAnimator>() is not { } root)
        {
            return;
        }

        anim = root;
        anim.Controller ??= Resources.Load<MotionController>(ControllerPath);
        // Without a controller anim stays set but animOverride stays null, and ApplyOverrides then
        // does nothing.
        if (anim.Controller == null)
        {
            return;
        }

        animOverride = new MotionOverrides(anim.Controller);
        anim.Overrides = animOverride;
        // Needs both anim and animOverride, since ApplyOverrides tests them, so it has to follow
        // the two assignments above.
        SetOverride(NoExpressionKey, BlankClip);
        anim.Enabled = false;
        if (anim.GetLayerIndex("lipsync_base") is >= 0 and var lipBase)
        {
            // Keeps the lip base layer without influence until LipSyncProc raises it to 1 together
            // with the vowel layers.
            anim.SetLayerWeight(lipBase, 0);
        }
    }

    /// <summary>
    /// Gives one index for each name, in the same order, so a facial id can index the result. The
    /// empty name at id 10 of the face table, for instance, gives -1 there and does not shift id
    /// 11.
    /// </summary>
    private List<int> IndicesOf(string[] names) => [.. names.Select(name => name.Length == 0 || m_face == null ? -1 : m_face.GetBlendShapeIndex(name))];

    public void In()
    {
        // Tests the object's own switch and not its parents'. If it is already on, isIn is left as
        // it was.
        if (isNoModel || SceneObject.ActiveSelf)
        {
            return;
        }

        data?.isIn = true;
        SceneObject.SetActive(true);
    }

    public void Out()
    {
        if (isNoModel || !SceneObject.ActiveSelf)
        {
            return;
        }

        data?.isIn = false;
        SceneObject.SetActive(false);
    }

    public void ResetBoneCloth()
    {
        if (isNoModel)
        {
            return;
        }

        // A missing array counts as empty, and entries that are null are passed over.
        foreach (var cloth in boneCloths ?? [])
        {
            if (cloth != null)
            {
                cloth.ResetSimulation();
            }
        }
    }

    public void LookAtCamera(bool isActive)
    {
        if (isNoModel)
        {
            return;
        }

        lookAt ??= SceneObject.GetComponent<LookAtIK>();
        if (lookAt != null)
        {
            // Only switches the component; its target and weight are kept for the next time it is
            // enabled.
            lookAt.Enabled = isActive;
        }
    }

    public Transform? LookAtGetTarget() => lookAt?.Target;

    public void LookAtSetTarget(Transform? target, float weight)
    {
        if (lookAt != null)
        {
            (lookAt.Target, lookAt.Weight) = (target, weight);
        }
    }

    public void LookAtWeightDown(float down)
    {
        if (lookAt != null)
        {
            // Counts down from 1 and not from the current weight, so repeated calls do not add up:
            // 0.3 gives 0.7 each time, and 1.5 gives 0 instead of a negative weight.
            lookAt.Weight = Math.Max(0, 1 - down);
        }
    }

    public void Gesture(int gestureType)
    {
        // Any number but 1, 2 or 3 gives no state, and the call is ignored.
        if (anim == null || gestureType switch { 1 => "nod", 2 => "swing", 3 => "surprise", _ => null } is not { } state)
        {
            return;
        }

        // The layer is given by number, so the order of layers in the controller asset matters.
        // Time 0 starts the gesture from its beginning, even if it is already playing.
        anim.Play(state, 2, 0);
    }

    public void MotionPause(bool isPause)
    {
        if (anim != null)
        {
            // Resuming sets the speed to 1, whatever it was before the pause.
            anim.Speed = isPause ? 0 : 1;
        }
    }

    /// <summary>An effect asked for by a motion clip's event: "name,route,x,y,z", of which only the name is needed.</summary>
    public void CreateFx(string code)
    {
        var (name, route, position) = ParseFx(code);
        // Passes true to mark a character as the asker, where RoomDateProp passes false, and an
        // empty id while no data is set.
        m_createFx?.Invoke(name, true, data?.id ?? "", route, position, null);
    }

    /// <summary>
    /// Shared with RoomDateProp. "spark,Hips,1,2.5,0" gives the name "spark", the route "Hips" and
    /// the position (1, 2.5, 0); "spark" alone gives an empty route and the zero position. One
    /// coordinate that is missing or not a number drops all three, and parts after the fifth are
    /// ignored.
    /// </summary>
    internal static (string Name, string Route, Vector3 Position) ParseFx(string code)
    {
        var parts = code.Split(',');
        var position = Vector3.Zero;
        if (parts.Length >= 5 && Number(parts[2]) is { } x && Number(parts[3]) is { } y && Number(parts[4]) is { } z)
        {
            position = new Vector3(x, y, z);
        }

        return (parts[0], parts.Length > 1 ? parts[1] : "", position);
    }

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every device, which suits a code
    /// whose commas separate the parts.
    /// </summary>
    private static float? Number(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public IEnumerator CreateFxAppearance(SceneObject fxObj)
    {
        if (isNoModel)
        {
            yield break;
        }

        // Holds the effect back until the model is really visible, parents included. The loop also
        // ends when the object is destroyed, hence the second test after it.
        while (IsAlive && !SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        if (!IsAlive)
        {
            yield break;
        }

        var fx = Instantiate(fxObj, fxRoot);
        // Without a clip player there is no end to wait for, so the effect is removed at once.
        if (fx.GetComponent<ClipPlayer>() is not { } clips)
        {
            Destroy(fx);
            yield break;
        }

        // The player is tested for null each frame because the effect may be destroyed while it
        // plays.
        while (clips != null && clips.IsPlaying)
        {
            yield return null;
        }

        Destroy(fx);
    }

    public IEnumerator CreateFxExit(SceneObject fxObj)
    {
        if (isNoModel)
        {
            yield break;
        }

        // Attached to the model's parent, so the effect stays visible when Out hides the model. It
        // takes the place and rotation of fxRoot once and does not follow it afterwards.
        var fx = Instantiate(fxObj, Transform.Parent);
        if (fxRoot != null)
        {
            (fx.Transform.Position, fx.Transform.Rotation) = (fxRoot.Position, fxRoot.Rotation);
        }

        if (fx.GetComponent<ClipPlayer>() is { } clips)
        {
            while (clips != null && clips.IsPlaying)
            {
                yield return null;
            }
        }

        Destroy(fx);
    }

    /// <summary>
    /// The number selects both the player that PlayVoice uses and the listener that LipSyncProc
    /// reads; the latter looks at it each frame, so a change takes effect during lip sync.
    /// </summary>
    public void SetVoiceSourceNo(int no) => voiceSourceNo = no;

    public int GetVoiceSourceNo() => voiceSourceNo;

    /// <summary>
    /// Takes over a voice started elsewhere, so that IsVoice, pausing and the mouth routines follow
    /// it; the earlier playback is not stopped.
    /// </summary>
    public void SetVoicePlayback(Playback playback) => this.playback = playback;

    public Playback GetVoicePlayback() => playback;
}
