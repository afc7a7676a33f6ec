/*
 * Loads and starts a piece of music. SetCommand records the id and loop flag in chapterData.sound,
 * while the fade and volume stay in this command. Omitted arguments mean looping, CutInOut and the
 * default volume.
 */
using Sound;

namespace MIRLAK.Adv.Commands;

/// <summary>Plays music.</summary>
public sealed class PlayBgm : Base
{
    private string id = "";
    private bool bLoop;
    private BgmFadeType fadeType;
    private float fadeTime;
    private float volume;

    public override void SetCommand(Command cmd)
    {
        chapterData.sound.currentBgm = id = ArgNext(cmd);
        chapterData.sound.bBgmLoop = bLoop = ArgNextBool(cmd, true);
        fadeType = (BgmFadeType)ArgNextInt(cmd, (int)BgmFadeType.CutInOut);
        fadeTime = ArgNextFloat(cmd);
        volume = ArgNextFloat(cmd, SoundSource.DefaultVolume);
    }

    public override IEnumerator Exec()
    {
        yield return main.loader.LoadBgm(id);
        // An abort during the load must not start the music afterwards.
        if (!main.IsCommandAbort)
        {
            Sound.Manager.PlayBGM(id, null, fadeType, fadeTime, bLoop, volume);
        }
    }
}
