/*
 * Stops the music and clears it from the chapter's record; Exec ends at once, without waiting for
 * the fade.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Stops music.</summary>
public sealed class StopBgm : Base
{
    private float fadeTime;

    public override void SetCommand(Command cmd)
    {
        fadeTime = ArgNextFloat(cmd);
        chapterData.sound.currentBgm = "";
    }

    public override IEnumerator Exec()
    {
        Sound.Manager.StopBGM(fadeTime);
        yield break;
    }
}
