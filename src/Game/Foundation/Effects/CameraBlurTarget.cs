/// <summary>Marks the camera on its object for <see cref="CameraBlur"/>.</summary>
public sealed class CameraBlurTarget : Behaviour
{
    private Camera? m_camera;

    public Camera Camera => m_camera ??= GetComponent<Camera>()!;

    protected override void OnCreate() => CameraBlur.Regist(Camera);

    protected override void OnDestroy() => CameraBlur.Unregist(Camera);
}
