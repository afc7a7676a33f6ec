using EngineUtil.Scene;
using RoomDate;
using RoomDate.Data;

namespace Test;

/// <summary>
/// The call test's set: four performers, each far from the others with a camera of its own before it, and the four cameras drawing
/// into one picture, in which the script lays out their tiles, and the room date's screen for the captions.
/// </summary>
public sealed class VideoTestScene : SceneBase
{
    private const int Performers = 4;
    private const float Apart = 12f;
    private const float CameraHeight = 1.45f;
    private const float CameraDistance = 3.2f;

    [Bound] private RawImage callPicture = null!;
    [Bound] private RoomDateUIController? screen;

    private readonly RoomDate.AssetLoader loader = new();
    private readonly Transform[] anchors = new Transform[Performers];
    private readonly Camera[] cameras = new Camera[Performers];
    private CharacterManager manager = null!;
    private RenderTexture? picture;

    protected override void OnCreate()
    {
        base.OnCreate();
        new SceneObject("RoutineHost", Transform).AddComponent<RoomDateCoroutineManager>();
        var room = new SceneObject("Call3D", Transform) { Layer = RoomDateCharacterController.CharacterLayer };
        var light = new SceneObject("Light", room.Transform).AddComponent<SceneLight>();
        light.Transform.LocalEulerAngles = new Vector3(38, 200, 0);
        // No more pixels than the window shows, as the room's own picture.
        var size = Vector2.Min(ScreenManager.DefaultScreenSize is { X: > 0 } screen ? screen : Screen.Size, Screen.RenderSize);
        picture = new RenderTexture(Math.Max(1, (int)MathF.Max(size.X, size.Y)), Math.Max(1, (int)MathF.Min(size.X, size.Y))) { Name = "Call" };
        callPicture.Texture = picture;
        var points = new Transform[Performers];
        for (var i = 0; i < Performers; i++)
        {
            // Each performer stands alone, so that its camera frames nobody else; the camera looks back at it, as it faces +z.
            anchors[i] = new SceneObject($"Pose{i}", room.Transform) { Layer = room.Layer }.Transform;
            anchors[i].LocalPosition = new Vector3(i * Apart, 0, 0);
            var holder = new SceneObject($"Camera{i + 1}", room.Transform);
            holder.Transform.LocalPosition = new Vector3(i * Apart, CameraHeight, CameraDistance);
            holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var camera = cameras[i] = holder.AddComponent<Camera>();
            (camera.Orthographic, camera.FieldOfView, camera.NearClip, camera.Depth) = (false, 30, 0.1f, -30 + i);
            (camera.CullingMask, camera.BackgroundColor, camera.TargetTexture) = (1 << RoomDateCharacterController.CharacterLayer, Color.Clear, picture);
            points[i] = new SceneObject("LookAt", holder.Transform).Transform;
        }

        manager = new SceneObject("Cast", Transform).AddComponent<CharacterManager>();
        (manager.charaRoot, manager.charaPoses, manager.loader) = ([.. anchors], [.. anchors], loader);
        (manager.isLookAt, manager.LooKAtTarget) = (true, points);
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnDestroy()
    {
        Destroy(picture);
        base.OnDestroy();
    }

    private IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        yield return manager.SetMotionSo();
        var cast = new List<RoomDateCharacterController>();
        for (var i = 0; i < Performers; i++)
        {
            var record = new Character.Data { id = $"{i + 1}", charaNo = i + 1, displayPos = i, isIn = true, file = "" };
            yield return manager.On(record.id, record, null, null, null, isOff: false);
            if (manager.GetAll().FirstOrDefault(chara => chara.charaData?.id == record.id) is { } chara)
            {
                cast.Add(chara);
            }
        }

        // The script plays on a component of its own, made once its cast and cameras are in hand.
        var holder = new SceneObject("VideoTest", Transform);
        holder.SetActive(false);
        var test = holder.AddComponent<VideoTest>();
        (test.charaList, test.cameraList, test.uiController) = ([.. cast], cameras, screen);
        holder.SetActive(true);
    }
}
