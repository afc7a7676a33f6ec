using EngineUtil.Scene;
using System.Globalization;
using RoomDate;
using RoomDate.Data;

namespace Test;

/// <summary>
/// The face test's set: one performer of the room date, a camera close before its face, and the blending of its expressions by the
/// arrow keys, with the name of the expression that is rising.
/// </summary>
public sealed class FacialSampleScene : SceneBase
{
    private const float CameraDistance = 0.9f;

    [Bound] private RawImage facePicture = null!;
    [Bound] private Label? shapeName;

    private readonly RoomDate.AssetLoader loader = new();
    private Transform anchor = null!;
    private Camera camera = null!;
    private CharacterManager manager = null!;
    private RenderTexture? picture;
    private FacialSample? sample;

    protected override void OnCreate()
    {
        base.OnCreate();
        new SceneObject("RoutineHost", Transform).AddComponent<RoomDateCoroutineManager>();
        var room = new SceneObject("Face3D", Transform) { Layer = RoomDateCharacterController.CharacterLayer };
        var light = new SceneObject("Light", room.Transform).AddComponent<SceneLight>();
        light.Transform.LocalEulerAngles = new Vector3(38, 200, 0);
        var size = Vector2.Min(ScreenManager.DefaultScreenSize is { X: > 0 } screen ? screen : Screen.Size, Screen.RenderSize);
        picture = new RenderTexture(Math.Max(1, (int)MathF.Max(size.X, size.Y)), Math.Max(1, (int)MathF.Min(size.X, size.Y))) { Name = "Face" };
        facePicture.Texture = picture;
        anchor = new SceneObject("Pose", room.Transform) { Layer = room.Layer }.Transform;
        var holder = new SceneObject("Camera", room.Transform);
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        camera = holder.AddComponent<Camera>();
        (camera.Orthographic, camera.FieldOfView, camera.NearClip, camera.Enabled) = (false, 30, 0.05f, false);
        (camera.CullingMask, camera.BackgroundColor, camera.TargetTexture) = (1 << RoomDateCharacterController.CharacterLayer, Color.Clear, picture);
        manager = new SceneObject("Cast", Transform).AddComponent<CharacterManager>();
        (manager.charaRoot, manager.charaPoses, manager.loader) = ([anchor], [anchor], loader);
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnFrame()
    {
        if (sample?.m_face?.Mesh is { } mesh && sample.m_blendShapeIndexList.ElementAtOrDefault(sample.m_blendShapeIndex) is var index
            && (uint)index < (uint)mesh.BlendShapes.Count)
        {
            shapeName?.Text = string.Create(CultureInfo.InvariantCulture, $"{sample.m_blendShapeIndex}: {mesh.BlendShapes[index].Name}  {sample.m_face.GetShownWeight(index):0}");
        }
    }

    protected override void OnDestroy()
    {
        Destroy(picture);
        base.OnDestroy();
    }

    private IEnumerator Run()
    {
        yield return ExhibitScene.SignIn();
        yield return manager.SetMotionSo();
        var record = new Character.Data { id = "1", charaNo = 1, displayPos = 0, isIn = true, file = "" };
        yield return manager.On(record.id, record, null, null, null, isOff: false);
        if (manager.GetAll().FirstOrDefault(chara => chara.charaData?.id == record.id) is not { } chara)
        {
            yield break;
        }

        yield return new WaitUntil(chara.IsInitialized, chara);
        // The plain face, as the room date sets one: its expression layer then leaves the face's shapes to whoever blends them.
        chara.FacialChange(0);
        // One frame of its pose puts the head where the camera is to look.
        yield return null;
        var head = chara.Transform.FindDeep("Head")?.Position ?? new Vector3(0, 1.5f, 0);
        camera.Transform.Position = head + new Vector3(0, 0.04f, CameraDistance);
        camera.Enabled = true;

        // The sample takes the meshes as it is made, as a component placed on the face would.
        var holder = new SceneObject("FacialSample", Transform);
        holder.SetActive(false);
        sample = holder.AddComponent<FacialSample>();
        (sample.m_face, sample.m_eye) = (chara.m_face, chara.m_eye);
        holder.SetActive(true);
    }
}
