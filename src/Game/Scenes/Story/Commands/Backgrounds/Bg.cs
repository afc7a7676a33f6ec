/*
 * Records the new background id while reading arguments, then clears the characters and waits for
 * the background to load with the given fade.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Changes the background with a cross-fade.</summary>
public sealed class Bg : BgCommand
{
    private float fadeTime;

    public override void SetCommand(Command cmd)
    {
        chapterData.bg.currentBgId = bgId = ArgNext(cmd);
        fadeTime = ArgNextFloat(cmd);
    }

    public override IEnumerator Exec()
    {
        yield return ClearStage();
        yield return Show(fadeTime);
    }
}
