using EngineUtil.Scene;
using MIRLAK.Localize;
using RoomDate;
using RoomDate.Data;

namespace Test;

/// <summary>
/// A developer's room for the 3D cast: the performers stand in the lodgings, put on stage by the room date's character manager,
/// blinking and looking at the camera; the buttons change who stands there, their costume, motion, face and voice, and how many
/// share the room, whose motions start together.
/// </summary>
public sealed class RoomStageScene : SceneBase
{
    private const int Performers = 12;
    private const float CameraHeight = 0.95f;
    private const float CameraDistance = 7f;
    private const float Spacing = 0.78f;
    private const int MostOnStage = 4;

    private static readonly string[] Motions = ["od_emote_TM_01", "od_emote_TM_02", "od_emote_MM_03", "od_emote_TM_04", "od_emote_TM_11"];
    private static readonly int[] Companies = [1, 2, 4];
    private static readonly string[] Lines = ["VO{0:000}_menu006", "VO{0:000}_meeting035"];

    [Bound] private RawImage roomPicture = null!;
    [Bound] private Label caption = null!;
    [Bound] private Label detail = null!;

    private readonly List<RoomDateCharacterController> cast = [];
    private readonly RoomDate.AssetLoader loader = new();
    private readonly Transform[] anchors = new Transform[MostOnStage];
    private CharacterManager manager = null!;
    private Transform cameraPoint = null!;
    private int performer = 3;
    private int costume;
    private int motion;
    private int face;
    private int company;
    private Routine? loading;

    /// <summary>Who stands in the room when it opens, and how many; journeys and the bench choose by these.</summary>
    public static int FirstPerformer { get; set; } = 3;

    public static int FirstCompany { get; set; } = 1;

    /// <summary>The performers on stage, for the bench to count.</summary>
    public IReadOnlyList<RoomDateCharacterController> Cast => cast;

    public bool IsLoading => loading != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        (performer, company) = (FirstPerformer, Math.Max(0, Array.IndexOf(Companies, FirstCompany)));
        new SceneObject("RoutineHost", Transform).AddComponent<RoomDateCoroutineManager>();
        BuildRoom();
    }

    protected override void OnStart() => loading = StartRoutine(Run());

    public void NextPerformer() => Reload(() => (performer, costume) = ((performer % Performers) + 1, 0));

    public void NextCostume() => Reload(() => costume = (costume + 1) % 3);

    public void NextCompany() => Reload(() => company = (company + 1) % Companies.Length);

    /// <summary>Loads the same performers again, as the bench times it.</summary>
    public void ReloadCast() => Reload(() => { });

    public void NextMotion()
    {
        motion = (motion + 1) % Motions.Length;
        StartRoutine(PlayTogether(Motions[motion]));
        Describe();
    }

    public void NextFace()
    {
        face = (face + 1) % 12;
        cast.ForEach(chara => manager.PlayFaceMotion(chara.charaData!.id, face));
        Describe();
    }

    /// <summary>Hands the first performer's face to the arrow keys, which step through its expressions.</summary>
    public void BlendFaces()
    {
        if (cast.FirstOrDefault() is not { m_face: { } face } chara || chara.GetComponentInChildren<FacialSample>(includeInactive: true) != null)
        {
            return;
        }

        var holder = new SceneObject("FacialSample", chara.Transform);
        holder.SetActive(false);
        var sample = holder.AddComponent<FacialSample>();
        (sample.m_face, sample.m_eye) = (face, chara.m_eye);
        holder.SetActive(true);
        detail.Text = LocalizeManager.Get("ROOM3D_FACES_KEYS");
    }

    public void NextGesture() => cast.ForEach(chara => manager.Gesture(chara.charaData!.id, 1 + (motion % 3)));

    public void NextVoice()
    {
        if (cast.Count > 0)
        {
            StartRoutine(Speak(cast[0]));
        }
    }

    private IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        // The motion table places the props that motions bring, such as a cup of tea.
        yield return manager.SetMotionSo();
        yield return LoadCast();
    }

    private void Reload(Action change)
    {
        if (loading != null)
        {
            return;
        }

        change();
        loading = StartRoutine(LoadCast());
    }

    private void BuildRoom()
    {
        var room = new SceneObject("Room3D", Transform) { Layer = RoomDateCharacterController.CharacterLayer };
        // The stage and its anchors are on the characters' layer too, as what a motion brings (a cup of tea) takes the layer of the
        // node that it stands on.
        var stage = new SceneObject("Stage", room.Transform) { Layer = room.Layer }.Transform;
        for (var i = 0; i < MostOnStage; i++)
        {
            anchors[i] = new SceneObject($"Pose{i}", stage) { Layer = room.Layer }.Transform;
        }
        var light = new SceneObject("Light", room.Transform).AddComponent<SceneLight>();
        light.Transform.LocalEulerAngles = new Vector3(38, 200, 0);

        // The camera looks back at the performers, who face +z; its controller is filled before it is first shown.
        var holder = new SceneObject("RoomCamera", room.Transform);
        holder.SetActive(false);
        holder.Transform.LocalPosition = new Vector3(0, CameraHeight, CameraDistance);
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var camera = holder.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.NearClip, camera.Depth) = (false, 24, 0.1f, -30);
        (camera.CullingMask, camera.BackgroundColor) = (1 << RoomDateCharacterController.CharacterLayer, Color.Clear);
        var controller = holder.AddComponent<RoomCameraController>();
        (controller.camera, controller.cameraTarget) = (camera, roomPicture);
        holder.SetActive(true);
        cameraPoint = new SceneObject("CameraPoint", holder.Transform).Transform;
        manager = new SceneObject("Cast", Transform).AddComponent<CharacterManager>();
        (manager.charaRoot, manager.charaPoses, manager.loader) = ([.. anchors.Select(_ => stage)], [.. anchors], loader);
        (manager.isLookAt, manager.LooKAtTarget) = (true, [.. anchors.Select(_ => cameraPoint)]);
    }

    private IEnumerator LoadCast()
    {
        foreach (var chara in cast.ToList())
        {
            yield return manager.Off(chara.charaData!.id);
        }

        cast.Clear();
        var count = Companies[company];
        var ids = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // The camera looks back at the stage, so the first stands at the left of the picture on the stage's right.
            anchors[i].LocalPosition = new Vector3((((count - 1) / 2f) - i) * Spacing, 0, 0);
            var who = ((performer - 1 + i) % Performers) + 1;
            var record = new Character.Data { id = $"{who}", charaNo = who, displayPos = i, isIn = true, file = costume == 0 ? "" : $"{who:000}{costume:0000}" };
            yield return manager.On(record.id, record, null, null, null, isOff: true);
            ids.Add(record.id);
        }

        cast.AddRange(ids.Select(id => manager.GetAll().FirstOrDefault(chara => chara.charaData?.id == id)).OfType<RoomDateCharacterController>());
        foreach (var chara in cast)
        {
            chara.LookAtCamera(true);
        }

        (motion, face) = (0, 0);
        yield return PlayTogether(Motions[0]);
        Describe();
        loading = null;
    }

    /// <summary>Every performer on stage starts the motion in the same frame, held back until the last one's clip is in place.</summary>
    private IEnumerator PlayTogether(string name)
    {
        for (var i = 0; i < cast.Count; i++)
        {
            yield return manager.PlayMotion(cast[i].charaData!.id, name, i == cast.Count - 1 ? manager.ActiveActOn : null, false, isCommand: true);
        }
    }

    private IEnumerator Speak(RoomDateCharacterController chara)
    {
        var id = chara.charaData!.id;
        var line = string.Format(Lines[face % Lines.Length], chara.charaData.charaNo);
        yield return CueSoundManager.LoadVoiceQueSheet(line);
        manager.PlayVoice(id, line, 0);
        manager.StartAutoLipSync(id);
    }

    private void Describe()
    {
        var names = string.Join(", ", cast.Select(chara => MIRLAK.Network.ResponseCache.GetMasterCharacterFromNo(chara.charaData!.charaNo)?.title ?? ""));
        caption.Text = names;
        detail.Text = $"{string.Format(LocalizeManager.Get("ROOM3D_FACE_NAME"), face)} · {Motions[motion]}";
    }

}
