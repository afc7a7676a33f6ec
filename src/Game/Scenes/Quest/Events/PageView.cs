/*
 * Drives a pair of paging buttons for an owner that supplies the actions and decides when each
 * side is available. Clicks pass through PageTurns.FirstClickOnly to Click, which plays the sound
 * and runs the owner's action.
 */
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>Left and right buttons with a page text. A disabled button stays in place; only its graphics stop catching touches.</summary>
public sealed class PageView : UIBase
{
    [Bound] private PushButton? buttonRight;
    [Bound] private PushButton? buttonLeft;
    [Bound] private SceneObject? goRightDisabled;
    [Bound] private SceneObject? goLeftDisabled;
    [Bound] private ClipPlayer? animRight;
    [Bound] private ClipPlayer? animLeft;
    [Bound] private Label? textPage;

    /// <summary>
    /// Filled on the first SetButton call and reused, so graphics added under the button later are
    /// not switched.
    /// </summary>
    private List<Graphic>? rightGraphics;
    private List<Graphic>? leftGraphics;

    public Action? OnRight { get; set; }

    public Action? OnLeft { get; set; }

    public void SetRightButton(bool bInteractable) => SetButton(buttonRight, ref rightGraphics, goRightDisabled, animRight, bInteractable);

    public void SetLeftButton(bool bInteractable) => SetButton(buttonLeft, ref leftGraphics, goLeftDisabled, animLeft, bInteractable);

    public void SetText(string? text) => SetText(textPage, text);

    protected override void OnCreate()
    {
        // The lambda reads OnRight at click time, so the owner may assign or replace it after
        // creation.
        SetButtonListener(buttonRight, PageTurns.FirstClickOnly(() => Click(OnRight)));
        SetButtonListener(buttonLeft, PageTurns.FirstClickOnly(() => Click(OnLeft)));
    }

    private static void Click(Action? action)
    {
        // Without an action the click is silent too.
        if (action is not null)
        {
            SePlayer.PlaySE(SeId.Select);
            action();
        }
    }

    private static void SetButton(PushButton? button, ref List<Graphic>? graphics, SceneObject? disabled, ClipPlayer? anim, bool flag)
    {
        if (button == null)
        {
            return;
        }

        // Inactive children are included, so one that is shown later already has the right
        // setting.
        graphics ??= [.. button.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)];
        graphics.ForEach(graphic => graphic.RaycastTarget = flag);
        SetActive(disabled, !flag);
        anim?.Enabled = flag;
    }
}
