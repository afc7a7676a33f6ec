/*
 * Brings the stage back to what ChapterData records, one step after another: background,
 * characters, sound, item windows, then chat and call. Characters whose presence already matches
 * the record are left alone, while the windows on record are opened anew. Chat and call are opened
 * and closed by the same commands that a script uses.
 */
using Sound;
using static MIRLAK.Adv.CommandList;
using SoundManager = Sound.Manager;

namespace MIRLAK.Adv;

public sealed partial class Main
{
    /// <summary>Rebuilds the screen and the sound from <see cref="ChapterData"/>, for a caller that resumes a play.</summary>
    public IEnumerator Restore()
    {
        if (ChapterData.bg.currentBgId != "" && PlaySetting.bgManager != null)
        {
            yield return PlaySetting.bgManager.Load(loader, ChapterData.bg.currentBgId, 0, routineHost);
        }

        if (PlaySetting.charaManager != null)
        {
            yield return RestoreCharacters(PlaySetting.charaManager);
        }

        yield return RestoreSound(ChapterData.sound);
        // The loop below does nothing for an empty record, so windows still open are closed here.
        yield return ChapterData.itemWindows.Count == 0 ? ItemOff("", WindowStillPos.Invalid) : null;
        foreach (var window in ChapterData.itemWindows)
        {
            yield return ItemOn(window.image, window.size, window.depth, window.pos);
        }

        yield return RestoreMode(ChapterData.sns.bVisible, CurrentSnsTalkVC != null, kCommandName_SnsStart, kCommandName_SnsEnd);
        yield return RestoreMode(ChapterData.phone.bVisible, CurrentPhoneVC != null, kCommandName_PhoneStart, kCommandName_PhoneEnd);
    }

    private IEnumerator RestoreCharacters(CharacterManager characters)
    {
        foreach (var character in characters.GetAll())
        {
            // A character without a record, or already on or off the stage as recorded, keeps its
            // present pose.
            if (character.CharaData is not { } record || record.isIn == character.IsIn)
            {
                continue;
            }

            if (!record.isIn)
            {
                yield return character.Out(true, Character.FadeTime);
                continue;
            }

            yield return characters.On(record.id, record, routineHost, Character.FadeTime);
            // The motions follow once On has finished, so that they are put on a character that is
            // there.
            characters.PlayMotion(record.id, record.faceMotionName, record.gestureMotionName, record.postureMotionName, record.arm);
        }
    }

    private IEnumerator RestoreSound(Data.Sound sound)
    {
        if (sound.currentBgm == "")
        {
            SoundManager.StopBGM(0);
        }
        else
        {
            // The music is loaded to the end before it is played.
            yield return loader.LoadBgm(sound.currentBgm);
            SoundManager.PlayBGM(sound.currentBgm, null, BgmFadeType.CutInOut, 0, sound.bBgmLoop, SoundSource.DefaultVolume);
        }

        // The record also keeps loops that are off, so that one still sounding is stopped.
        foreach (var (id, playing) in sound.loopSes)
        {
            if (playing)
            {
                SoundManager.PlaySE(id, bLoop: true);
            }
            else
            {
                SoundManager.StopSE(id);
            }
        }
    }

    /// <summary>The commands that open and close a chat or a call read only the play's state, so they run without a set-up.</summary>
    private IEnumerator? RestoreMode(bool wanted, bool isOpen, string open, string close)
    {
        // Nothing runs if the mode is wanted and open. Wanted but closed runs the open command;
        // not wanted runs the close command, whether or not the mode is open.
        var command = wanted && isOpen ? null : CreateInstance(wanted ? open : close);
        command?.Init(this);
        return command?.Exec();
    }
}
