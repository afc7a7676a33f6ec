/*
 * Stops a sound effect by id and marks it as not looping in the chapter, even if it was never
 * recorded there.
 */
namespace MIRLAK.Adv.Commands;

/// <summary>Stops a sound effect.</summary>
public sealed class StopSe : Base
{
    private string id = "";

    public override void SetCommand(Command cmd)
    {
        id = ArgNext(cmd);
        chapterData.sound.loopSes[id] = false;
    }

    public override IEnumerator Exec()
    {
        Sound.Manager.StopSE(id);
        yield break;
    }
}
