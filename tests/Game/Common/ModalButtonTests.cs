/*
 * Sends pointer events to a dialog button to check that its cover and its press callback both
 * follow the enabled switch.
 */
using Hexmoor.Game.Tests.Foundation;

namespace Hexmoor.Game.Tests;

public sealed class ModalButtonTests : FrameworkTest
{
    /// <summary>A dialog's button switched off wears the theme's grey cover and takes no press; switched on again, it loses both.</summary>
    [Fact]
    public void ADialogsButtonSwitchedOffIsGreyedAndTakesNoPress()
    {
        var pressed = 0;
        var button = Show<MIRLAK.Modal.Button>("""<ModalButton name="Unlock" text="Unlock"/>""");
        button.Init("Unlock", () => pressed++);
        // Looked up once and kept, so the same cover is checked through all three states.
        var cover = button.Transform.Find("Disabled")!.SceneObject;
        Assert.False(cover.ActiveSelf);

        button.SetEnableWithDisableObjects(false);
        Mouse(InputEventKind.PointerDown, button.RectTransform.ScreenRect().Center);
        Mouse(InputEventKind.PointerUp, button.RectTransform.ScreenRect().Center);
        Assert.Equal((true, 0), (cover.ActiveSelf, pressed));

        button.SetEnableWithDisableObjects(true);
        Mouse(InputEventKind.PointerDown, button.RectTransform.ScreenRect().Center);
        Mouse(InputEventKind.PointerUp, button.RectTransform.ScreenRect().Center);
        // A count of exactly 1 shows that the press made while the button was off was dropped, not
        // delivered later.
        Assert.Equal((false, 1), (cover.ActiveSelf, pressed));
    }
}
