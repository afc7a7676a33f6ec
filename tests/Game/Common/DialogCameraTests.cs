/*
 * Checks which camera draws a dialog's canvas: the current one for the Modal layer when the
 * template names none, its own when it names one, and the new scene's after a change of scene if
 * its camera went or it follows scenes. The static constructor registers the scenes and templates
 * that the tests load by number and path. LoadScreen brings up the first scene, and KeptDialog
 * makes dialogs that outlive it.
 */
using System.Numerics;
using EngineUtil;
using EngineUtil.Scene;
using Common.Modal;
using Hexmoor.Game.Tests.Foundation;

namespace Hexmoor.Game.Tests;

public sealed class DialogCameraTests : FrameworkTest
{
    /// <summary>
    /// These numbers must match the index attributes in the library below, which is how LoadAsync
    /// finds the scenes.
    /// </summary>
    private const SceneId Screen = (SceneId)902;
    private const SceneId Next = (SceneId)903;

    static DialogCameraTests() => Templates.Add("""
        <Library>
          <Scene name="DialogCameraScreen" index="902"><SceneCameras/><Canvas name="ScreenCanvas" camera="@Camera2D"/></Scene>
          <Scene name="DialogCameraNext" index="903"><SceneCameras/></Scene>
          <Template path="Test/BareDialog" as="Dialog" size="S" backdrop="" layer="Modal"/>
          <Template path="Test/DialogOnItsOwnCamera" as="Dialog" size="S" backdrop="" layer="Modal" camera="@OwnCamera">
            <Camera name="OwnCamera" depth="20" cullingMask="2162688"/>
          </Template>
          <Template path="Test/OverlayOverEveryScene" as="Canvas" layer="Modal" DialogCamera.followsScenes="true"/>
        </Library>
        """);

    [Fact]
    public void ADialogOpenedInAScreenWithNoCameraSetIsDrawnAndTakesPresses()
    {
        var screen = LoadScreen();
        var dialog = Templates.Instantiate("Test/BareDialog", screen.Transform).GetComponent<Canvas>()!;
        var pressed = 0;
        UIBase.SetButtonListener(dialog.Transform.Find("Black_Base")!.SceneObject.GetComponent<PushButton>(), () => pressed++);
        Step(30);

        var modalCamera = SceneManager.GetCurrentCamera((int)Layer.Modal)!;
        Assert.Same(modalCamera, dialog.Camera);
        Assert.True(dialog.IsDrawnBy(modalCamera));
        // The press has to land on Black_Base, near the corner, which shows that the canvas takes
        // input through its camera as well as being drawn.
        Mouse(InputEventKind.PointerDown, new Vector2(20, 20));
        Mouse(InputEventKind.PointerUp, new Vector2(20, 20));
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void ADialogThatNamesItsCameraKeepsIt()
    {
        var screen = LoadScreen();
        var dialog = Templates.Instantiate("Test/DialogOnItsOwnCamera", screen.Transform).GetComponent<Canvas>()!;
        Step();

        Assert.Equal("OwnCamera", dialog.Camera!.SceneObject.Name);
    }

    [Fact]
    public void AtAChangeOfSceneADialogWhoseCameraWentGetsALiveOne_AndOneThatFollowsScenesTheNewScenes()
    {
        LoadScreen();
        var (lost, following, overlay) = (KeptDialog(), KeptDialog(), KeptDialog("Test/OverlayOverEveryScene"));
        // This camera survives the load, so a dialog that leaves it does so because it follows
        // scenes, not because its camera went.
        var steady = new SceneObject("SteadyCamera").AddComponent<Camera>();
        (steady.Orthographic, steady.CullingMask) = (true, 1 << (int)Layer.Modal);
        EngineObject.KeepAcrossLoads(steady.SceneObject);
        following.Camera = overlay.Camera = steady;
        // This dialog is told to follow in code; the overlay gets the same from its template's
        // followsScenes attribute.
        following.SceneObject.GetComponent<DialogCamera>()!.FollowScenes();

        SceneManager.LoadAsync(Next);
        Step(6);

        var newModalCamera = SceneManager.GetCurrentCamera((int)Layer.Modal)!;
        // Proves that the current camera belongs to the new scene, without which the comparisons
        // below could pass on an old one.
        Assert.Equal((int)Next, newModalCamera.SceneObject.Scene.Index);
        Assert.Same(newModalCamera, lost.Camera);
        Assert.Same(newModalCamera, following.Camera);
        Assert.Same(newModalCamera, overlay.Camera);
    }

    private static SceneObject LoadScreen()
    {
        SceneManager.LoadAsync(Screen);
        Step(6);
        return SceneObject.Find("ScreenCanvas")!;
    }

    private static Canvas KeptDialog(string template = "Test/BareDialog")
    {
        var dialog = Templates.Instantiate(template);
        EngineObject.KeepAcrossLoads(dialog);
        Step();
        return dialog.GetComponent<Canvas>()!;
    }
}
