/*
 * Pauses the music by returning the sound manager's own routine, run with the script's fade time.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Pauses music.</summary>
public sealed class PauseBgm : Base
{
    private float fadeTime;

    public override void SetCommand(Command cmd) => fadeTime = ArgNextFloat(cmd);

    public override IEnumerator Exec() => Sound.Manager.PauseBGM(fadeTime);
}
