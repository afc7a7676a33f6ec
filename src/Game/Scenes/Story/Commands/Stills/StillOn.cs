/*
 * Replaces the animated still: it hides the old one, unloads it if the name differs, loads the new
 * one and shows it.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Shows an animated still.</summary>
public sealed class StillOn : StillAnim
{
    private string stillName = "";

    public override void SetCommand(Command cmd)
    {
        stillName = ArgNext(cmd);
        // The still's name comes first in the arguments; the base then reads the animation and
        // loop flag.
        base.SetCommand(cmd);
    }

    public override IEnumerator Exec()
    {
        yield return main.ViewStillOff();
        if (Setting.currentStillCardCode != "" && Setting.currentStillCardCode != stillName)
        {
            yield return main.loader.UnloadStill(Setting.currentStillCardCode);
        }

        Setting.currentStillCardCode = stillName;
        var (cardCode, imageNo) = AssetLoader.ParseStillName(stillName);
        yield return main.loader.LoadStill(cardCode, imageNo, Setting.moveStill, Setting.imageStill);
        // The animation is set before the still is shown, so it does not appear in its old pose.
        Play();
        yield return main.ViewStillOn();
    }
}
