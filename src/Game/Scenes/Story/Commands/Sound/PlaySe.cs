/*
 * Plays a sound effect and holds the script until it has started. Only looping effects are
 * recorded in chapterData.sound.loopSes.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Plays a sound effect.</summary>
public sealed class PlaySe : Base
{
    private string id = "";
    private bool bLoop;
    private float volume;

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        bLoop = ArgNextBool(cmd);
        volume = ArgNextFloat(cmd, SoundSource.DefaultVolume);
        if (bLoop)
        {
            chapterData.sound.loopSes[id] = true;
        }
    }

    public override IEnumerator Exec()
    {
        var hasStarted = false;
        var starting = Sound.Manager.PlaySE(id, bLoop, volume, () => hasStarted = true);
        // The wait also ends if the start request is null or finishes without calling back, so the
        // story can't hang here.
        yield return new WaitWhile(() => !hasStarted && starting is { IsDone: false });
    }
}
