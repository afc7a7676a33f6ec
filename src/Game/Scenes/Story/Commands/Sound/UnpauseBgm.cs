/*
 * Resumes paused music by returning the sound manager's own routine, run with the script's fade
 * time.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Resumes music.</summary>
public sealed class UnpauseBgm : Base
{
    private float fadeTime;

    public override void SetCommand(Command cmd) => fadeTime = ArgNextFloat(cmd);

    public override IEnumerator Exec() => Sound.Manager.UnPauseBGM(fadeTime);
}
