/*
 * Brings a title on, holds it for about 2.5 seconds and takes it off, or does nothing without a
 * title view. A tap or the auto mode can end the hold early.
 */
using MIRLAK.Common;

namespace MIRLAK.Adv.Commands;

/// <summary>Shows a title text.</summary>
public sealed class ShowTitle : Base
{
    private const float HoldTime = 2.5f;

    private string caption = "";

    public override void SetCommand(Command cmd) => caption = MessageUtility.ReplaceSpace(ArgNext(cmd));

    public override IEnumerator Exec()
    {
        if (Setting.titleView is { } title)
        {
            yield return title.On(MessageUtility.SplitByLanguage(caption));
            yield return menu != null ? Hold(menu) : null;
            yield return title.Off();
        }
    }

    private IEnumerator Hold(MenuManager controls)
    {
        // Clears an earlier tap, which would end the hold at once.
        controls.IsClick = false;
        controls.StartAutoPlayTimer();
        // Paused frames add 0, so the time stands still, though a tap still ends the hold.
        for (var held = 0f; held <= HoldTime && !controls.IsClick && !controls.IsMessageContinuable; held += Setting.IsPause ? 0 : Time.Delta)
        {
            yield return null;
        }

        controls.StopAutoPlayTimer();
    }
}
