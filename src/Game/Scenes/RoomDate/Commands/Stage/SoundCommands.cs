/*
 * Plays, stops, suspends and resumes music and effect sounds through CueSoundManager. The play and
 * stop commands note the wanted state in roomDateData.sound while their arguments are read, before
 * Exec touches any sound, so the record holds even for a command that is read but not run. Effect
 * playbacks are gathered in main.playbackSEList.
 */
namespace RoomDate.Commands;

/// <summary>Plays music, fading out what played before.</summary>
public sealed class PlayBgm : Base
{
    private const float Fade = 0.5f;

    public string soundId = "";
    public bool bLoop = true;
    /// <summary>
    /// A value of -1 means the line sets no volume of its own.
    /// </summary>
    public float volume = -1;

    public override void SetCommand(Command cmd)
    {
        soundId = ArgNext(cmd);
        bLoop = ArgNextBool(cmd, true);
        volume = ArgNextFloat(cmd, -1);
        if (roomDateData is not null)
        {
            roomDateData.sound.currentBgm = soundId;
            roomDateData.sound.bBgmLoop = bLoop;
        }
    }

    public override IEnumerator Exec()
    {
        // The old music plays on during this load, since it is stopped only afterwards.
        yield return CueSoundManager.LoadBGMQueSheet(soundId);
        var music = CueSoundManager.BGM;
        // Old and new music overlap for half a second, one fading out as the other fades in.
        music.StopAll(Fade);
        CueSoundManager.BgmVolumeChange = volume;
        // The line's volume multiplies the settings: 0.8 music, 0.5 master and 0.5 here give 0.2,
        // while -1 counts as 1 and gives 0.4.
        music.SetVolume(CueSoundManager.BgmVolume * CueSoundManager.MasterVolume * (volume == -1 ? 1 : volume));
        music.Play(soundId, Fade, bLoop, -1, false);
    }
}

/// <summary>Stops the music; it always fades over half a second.</summary>
public sealed class StopBgm : Base
{
    private const float Fade = 0.5f;

    public float fadeTime;

    public override void SetCommand(Command cmd)
    {
        fadeTime = ArgNextFloat(cmd);
        // An empty name records that no music is wanted.
        roomDateData?.sound.currentBgm = "";
    }

    public override IEnumerator Exec()
    {
        CueSoundManager.BGM.StopAll(Fade);
        yield break;
    }
}

/// <summary>Suspends the music at once.</summary>
public sealed class PauseBgm : Base
{
    public float fadeTime;

    public override void SetCommand(Command cmd) => fadeTime = ArgNextFloat(cmd);

    public override IEnumerator Exec()
    {
        // The recorded music name is left as it was, unlike in StopBgm.
        CueSoundManager.BGM.Suspend();
        yield break;
    }
}

/// <summary>Resumes the music at once.</summary>
public sealed class UnpauseBgm : Base
{
    public float fadeTime;

    public override void SetCommand(Command cmd) => fadeTime = ArgNextFloat(cmd);

    public override IEnumerator Exec()
    {
        CueSoundManager.BGM.Resume();
        yield break;
    }
}

/// <summary>Plays an effect sound, and keeps its playback so that the script's end can stop it.</summary>
public sealed class PlaySe : Base
{
    public string soundId = "";
    public bool bLoop;
    public float volume = -1;

    public override void SetCommand(Command cmd)
    {
        soundId = ArgNext(cmd);
        bLoop = ArgNextBool(cmd);
        volume = ArgNextFloat(cmd, -1);
        // Only loops are recorded, as a single play ends by itself.
        if (bLoop)
        {
            roomDateData?.sound.loopSes[soundId] = true;
        }
    }

    public override IEnumerator Exec()
    {
        if (!CueSoundManager.SE.IsExist(soundId))
        {
            yield return CueSoundManager.LoadSEQueSheet(soundId);
        }

        var playback = CueSoundManager.SE.Play(soundId, 0, bLoop, volume, false);
        (main.playbackSEList ??= []).Add(playback);
    }
}

/// <summary>Stops an effect sound.</summary>
public sealed class StopSe : Base
{
    public string soundId = "";

    public override void SetCommand(Command cmd)
    {
        soundId = ArgNext(cmd);
        // The entry is set to false, not removed, so readers must check the value and not just the
        // key.
        roomDateData?.sound.loopSes[soundId] = false;
    }

    public override IEnumerator Exec()
    {
        CueSoundManager.SE.Stop(soundId);
        // Drops only playbacks already removed; one still ending stays listed until a later call.
        main.playbackSEList?.RemoveAll(playback => playback.Status == PlaybackStatus.Removed);
        yield break;
    }
}
