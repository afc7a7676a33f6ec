/*
 * Checks how the game follows the shape of the screen: turns between portrait and landscape,
 * panels fitted to the safe area, canvas sizes, and forms lifted above the on-screen keyboard.
 * Tests write the device's state into the static Screen, run frames with Step so that the
 * components notice it, and read the resulting positions and flags. KeyboardForm builds the form
 * that the keyboard tests share, and AssertAnchors compares a panel's fit. Handlers put on
 * Screen.Changed must be taken off again, since Screen outlives the test.
 */
using System.Numerics;
using EngineUtil;
using MIRLAK.SceneTitle;
using UI;

namespace Hexmoor.Game.Tests.Foundation;

public class ScreenShapeTests : FrameworkTest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one begins after a first
    /// frame has run.
    /// </summary>
    public ScreenShapeTests() => Step();

    [Fact]
    public void ATurnStartsOnlyWhenTheShapeChangesOrIsForcedAndTheLastOneWins()
    {
        var asked = new List<ScreenOrientation>();
        void Record() => asked.Add(Screen.Orientation);
        Screen.Changed += Record;
        try
        {
            Assert.False(ScreenManager.ChangeRotate(portrait: false, force: false));
            Assert.Empty(asked);
            // The shape is already landscape, so only force makes this a turn; the same request
            // without it returned false and asked nothing of the screen.
            Assert.True(ScreenManager.ChangeRotate(portrait: false, force: true));
            Assert.True(ScreenManager.IsProcessingUpdateSafeArea);
            Step(2);
            Assert.False(ScreenManager.IsProcessingUpdateSafeArea);

            var turns = 0;
            ScreenManager.onChangeEvent += () => turns++;
            ScreenManager.ChangeRotate(portrait: true);
            // Follows the portrait turn without a frame between them and replaces it.
            // onChangeEvent is raised once, for the turn that finishes, and the screen ends in
            // landscape.
            ScreenManager.ChangeRotate(portrait: false, force: true);
            Step(3);
            Assert.Equal(1, turns);
            Assert.False(ScreenManager.IsPoartrait);
            Assert.False(Screen.IsPortrait);
            Assert.True(TapEffectManager.Enable);
        }
        finally
        {
            Screen.Changed -= Record;
        }
    }

    // The clips' app and the dialogs wait while a turn is under way: one stopped half-way, as the manager's routines are stopped on a
    // restart, must end that wait and give the tap effect back.
    [Fact]
    public void ATurnStoppedHalfWayIsNoLongerUnderWayAndGivesTheTapEffectBack()
    {
        Assert.True(TapEffectManager.Enable);
        Assert.True(ScreenManager.ChangeRotate(portrait: true));
        Assert.True(ScreenManager.IsProcessingUpdateSafeArea);
        Assert.False(TapEffectManager.Enable);

        ScreenManager.StopAllRoutinesByInstance();
        // No Step comes before these checks: stopping the routine must itself clear the flag and
        // give the effect back, as no later frame of that routine will.
        Assert.False(ScreenManager.IsProcessingUpdateSafeArea);
        Assert.True(TapEffectManager.Enable);
    }

    /// <summary>
    /// The four ways of holding the device fall into two pairs. Portrait and LandscapeLeft lead to
    /// Portrait and LandscapeLeft, the other two to PortraitUpsideDown and LandscapeRight, so the
    /// device's last lean decides which of two opposite sides a turn takes.
    /// </summary>
    [Theory]
    [InlineData(DeviceOrientation.Portrait, ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeLeft, ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeRight, ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeRight)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeRight)]
    public void TheScreenTurnsToTheSideOnWhichTheDeviceLeans(DeviceOrientation held, ScreenOrientation upright, ScreenOrientation across)
    {
        Screen.DeviceOrientation = held;
        Step();
        // Lying flat gives no side to turn to, so NowOrientation must keep the lean seen in the
        // frame before.
        Screen.DeviceOrientation = DeviceOrientation.FaceUp;
        Step();
        Assert.Equal(held, ScreenManager.NowOrientation);

        var asked = new List<ScreenOrientation>();
        void Record() => asked.Add(Screen.Orientation);
        Screen.Changed += Record;
        try
        {
            ScreenManager.ChangeRotate(portrait: true);
            Step(2);
            Assert.True(ScreenManager.IsPoartrait && Screen.Height > Screen.Width);
            // In portrait the device may still flip between the two upright orientations, but must
            // not rotate into landscape by itself.
            Assert.Equal((true, true, false, false),
                (Screen.AutorotateToPortrait, Screen.AutorotateToPortraitUpsideDown, Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight));
            ScreenManager.ChangeRotate(portrait: false);
            Step(2);
            Assert.True(!ScreenManager.IsPoartrait && Screen.Width > Screen.Height);
            // Distinct leaves out repeated reports of one orientation; what counts is that the
            // upright side came first and the landscape side after it, with no third in between.
            Assert.Equal([upright, across], asked.Distinct());
        }
        finally
        {
            Screen.Changed -= Record;
        }
    }

    [Fact]
    public void APanelFitsTheSafeAreaAndIsFittedAgainOnlyWhenTheAreaChanges()
    {
        // A margin of 5% on the left and a width of 90% give anchors from 0.05 to 0.95 across and
        // the full height.
        Screen.SafeArea = new Rect(Screen.Width * 0.05f, 0, Screen.Width * 0.9f, Screen.Height);
        Step();
        var panel = Show<SafeAreaBounds>("<Node name='Panel' with='SafeAreaBounds'/>").RectTransform;
        AssertAnchors(new Vector2(0.05f, 0), new Vector2(0.95f, 1), panel);

        // Moved by hand to show that nothing is refitted while the area is unchanged: the altered
        // corner must survive three frames.
        panel.AnchorMin = new Vector2(0.2f, 0.2f);
        Step(3);
        AssertAnchors(new Vector2(0.2f, 0.2f), new Vector2(0.95f, 1), panel);

        Screen.SafeArea = new Rect(0, Screen.Height * 0.1f, Screen.Width, Screen.Height * 0.8f);
        Step();
        AssertAnchors(new Vector2(0, 0.1f), new Vector2(1, 0.9f), panel);

        // A turn fits every panel afresh, changed or not.
        panel.AnchorMax = new Vector2(0.5f, 0.5f);
        ScreenManager.ChangeRotate(portrait: false, force: true);
        Step(2);
        AssertAnchors(new Vector2(0, 0.1f), new Vector2(1, 0.9f), panel);

        // A hidden panel misses the change of area and keeps its old anchors. Once shown again it
        // must catch up within a frame, although the area has not changed since.
        panel.SceneObject.SetActive(false);
        Screen.SafeArea = new Rect(0, 0, Screen.Width, Screen.Height);
        Step();
        AssertAnchors(new Vector2(0, 0.1f), new Vector2(1, 0.9f), panel);
        panel.SceneObject.SetActive(true);
        Step();
        AssertAnchors(Vector2.Zero, Vector2.One, panel);
    }

    [Fact]
    public void ACanvasScalerTakesTheTurnedSizeInPortrait()
    {
        var scaler = Show<CanvasScaler>("<Node name='Scaled' with='CanvasScaler'/>");
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.SceneObject.AddComponent<RotateCanvasScale>();
        ScreenManager.ChangeRotate(portrait: true);
        Step(2);
        Assert.Equal(new Vector2(720, 1280), scaler.ReferenceResolution);
        ScreenManager.ChangeRotate(portrait: false);
        Step(2);
        Assert.Equal(new Vector2(1280, 720), scaler.ReferenceResolution);
    }

    [Fact]
    public void TheKeyboardLiftsTheFormWhileItCoversTheFieldAndPutsItBackOnceItHasGone()
    {
        var (root, field) = KeyboardForm(fieldBottom: 20);
        field.Focus();
        Step(30);
        // Focus alone moves nothing; the lift waits until the keyboard shows.
        Assert.Equal(0, root.LocalPosition.Y);

        // 300 pixels, and room for suggestions above them: 390 pixels, 195 units, over a field 20 units up.
        Screen.KeyboardHeight = 300;
        Screen.KeyboardVisible = true;
        Step(30);
        Assert.Equal(175, root.LocalPosition.Y, 1f);

        // A keyboard that grows lifts the field to its new top; one that shrinks leaves it above.
        Screen.KeyboardHeight = 400;
        // By the same sum 400 pixels become 520, or 260 units, less the field's 20: 240. At 200
        // pixels the sum gives only 110, and the form stays at 240.
        Step(30);
        Assert.Equal(240, root.LocalPosition.Y, 1f);
        Screen.KeyboardHeight = 200;
        Step(30);
        Assert.Equal(240, root.LocalPosition.Y, 1f);

        field.EndEdit();
        Step(30);
        // Losing the focus does not lower the form while the keyboard still shows; it returns
        // after height and visibility have gone.
        Assert.Equal(240, root.LocalPosition.Y, 1f);
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (0, false);
        Step(30);
        Assert.Equal(0, root.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void AKeyboardThatStillShowsWhenTheFocusGoesLeavesTheFormWhereItIs()
    {
        var (root, field) = KeyboardForm(fieldBottom: 20);
        field.Focus();
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (300, true);
        Step(30);
        field.EndEdit();
        // Here the height drops to 0 while the keyboard still counts as visible, and the flag
        // follows 30 frames later. The form then keeps its lift of 175, unlike when both go
        // together.
        Screen.KeyboardHeight = 0;
        Step(30);
        Screen.KeyboardVisible = false;
        Step(30);
        Assert.Equal(175, root.LocalPosition.Y, 1f);
    }

    [Fact]
    public void AFieldAboveTheKeyboardMovesNothing()
    {
        // The keyboard reaches 195 units with its extra room, well below a field at 400, so there
        // is nothing to lift.
        var (root, field) = KeyboardForm(fieldBottom: 400);
        field.Focus();
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (300, true);
        Step(30);
        field.EndEdit();
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (0, false);
        Step(30);
        Assert.Equal(0, root.LocalPosition.Y);
    }

    [Fact]
    public void TheTransferDialogComesBackToWhereItOpenedAfterEitherFieldHasLiftedIt()
    {
        var dialog = Templates.Instantiate<ModalCode>("Title/Modal_Code");
        dialog.GetComponentInParent<Canvas>()!.Camera = new SceneObject("DialogCamera").AddComponent<Camera>();
        dialog.StartRoutine(dialog.Open());
        // Lets the dialog finish opening, because the resting height read below is the one it must
        // come back to.
        Step(60);
        var (code, password) = (dialog.GetComponentsInChildren<CodeInput>()[0], dialog.GetComponentsInChildren<CodeInput>()[1]);
        var frame = code.Transform.Parent!;
        var resting = frame.LocalPosition.Y;

        // The upper field lifts the frame first; the lower one then finds it already up, and lifts it further only by what it still lacks.
        code.GetComponentInChildren<InputField>()!.Focus();
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (800, true);
        Step(30);
        Assert.True(frame.LocalPosition.Y > resting + 100);
        password.GetComponentInChildren<InputField>()!.Focus();
        Step(30);
        password.GetComponentInChildren<InputField>()!.EndEdit();
        (Screen.KeyboardHeight, Screen.KeyboardVisible) = (0, false);
        Step(30);
        // The second lift began from a raised frame, so returning to where that lift started would
        // leave the dialog too high. Both lifts have to share the first resting height.
        Assert.Equal(resting, frame.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void TheCaretStandsWhereTheFixerSaysWhenTheFieldIsSelected()
    {
        var fixer = Show<InputFieldCaretFixer>(
            "<InputField name='Code' field='inputField' with='InputFieldCaretFixer' InputFieldCaretFixer.position='12,-4'>" +
            "<Node name='Code Input Caret'/></InputField>");
        var caret = fixer.Transform.Find("Code Input Caret")!.RectTransform!;
        // Called directly, with no selection event and no Step after it, so the caret must be
        // moved within the call.
        fixer.OnSelect();
        Assert.Equal(new Vector2(12, -4), caret.AnchoredPosition);
    }

    private static (Transform Root, InputField Field) KeyboardForm(int fieldBottom)
    {
        var keyboard = Show<SoftwareKeyboard>(
            $"<Node name='Form' with='SoftwareKeyboard'><InputField name='Field' bottom='{fieldBottom}' width='400' height='60'/></Node>");
        keyboard.RectTransform!.GetComponentInParent<Canvas>()!.Camera = new SceneObject("FormCamera").AddComponent<Camera>();
        var field = keyboard.GetComponentInChildren<InputField>()!;
        // The second argument is what gets lifted: the form's own transform, which is returned as
        // Root for the tests to measure.
        keyboard.Follow(field, keyboard.Transform);
        Step();
        return (keyboard.Transform, field);
    }

    private static void AssertAnchors(Vector2 min, Vector2 max, RectTransform panel)
    {
        // Anchors are fractions worked out from pixels, so they are compared with a small
        // tolerance.
        Assert.Equal(min.X, panel.AnchorMin.X, 0.001f);
        Assert.Equal(min.Y, panel.AnchorMin.Y, 0.001f);
        Assert.Equal(max.X, panel.AnchorMax.X, 0.001f);
        Assert.Equal(max.Y, panel.AnchorMax.Y, 0.001f);
    }
}
