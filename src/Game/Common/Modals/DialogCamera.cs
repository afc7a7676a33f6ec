using EngineUtil.Scene;

namespace Common.Modal;

/// <summary>
/// Gives a dialog's canvas the current camera of its layer (or else the interface's) as the dialog is first shown, unless the camera
/// that would draw it already sees its layer; and lists the canvas with the scene manager, so that a change of scene hands it a live
/// camera once its own has gone. Every <c>Dialog</c> carries one, and so does any other canvas laid over the screens, such as a loading
/// overlay (<c>with="DialogCamera"</c>). A dialog whose template names a camera (<c>camera="@ModalCamera"</c>) keeps that one, and a view
/// may still choose another after it.
/// </summary>
public sealed class DialogCamera : BehaviourBase
{
    private Canvas? canvas;

    /// <summary>
    /// Every change of scene gives the canvas the new scene's camera, even while its own still stands: for what stands over every
    /// scene, such as the launcher (<c>DialogCamera.followsScenes="true"</c>).
    /// </summary>
    [Bound] private bool followsScenes;

    /// <summary>From now on every change of scene gives the canvas the new scene's camera, even while its own still stands.</summary>
    public void FollowScenes()
    {
        followsScenes = true;
        if (canvas != null)
        {
            SceneManager.UnRegisterCanvas(canvas);
            SceneManager.RegisterCanvas(canvas, bForceChange: true);
        }
    }

    protected override void OnCreate()
    {
        canvas = GetComponent<Canvas>();
        if (canvas == null)
        {
            return;
        }

        // Without one of its own, a canvas nested in a screen's is drawn by the screen's camera, which may not see the dialog's layer;
        // and an outermost one would lie over everything, fades included.
        if (!canvas.HasOwnCamera && (canvas.Camera is not { } drawnBy || !drawnBy.Draws(SceneObject.Layer)))
        {
            canvas.SetCanvasCamera();
        }

        SceneManager.RegisterCanvas(canvas, followsScenes);
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        base.OnDestroy();
    }
}
