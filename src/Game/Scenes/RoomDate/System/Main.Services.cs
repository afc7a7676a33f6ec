using System.Globalization;
using MIRLAK;
using MIRLAK.Adv;
using static RoomDate.CommandList;

namespace RoomDate;

/// <summary>What the commands and the room-date scene ask of the interpreter while a script plays and between scripts.</summary>
public partial class Main
{
    private const int LightOn = 0;
    private const int LightOff = 1;

    /// <summary>The tutorial's room shares the first room's scenes.</summary>
    private const int TutorialLocation = 26;

    /// <summary>Stands every character of the script in the first motion that the script gives it.</summary>
    public IEnumerator PreChara()
    {
        if (script is null || PlaySetting?.charaManager is not { } characters)
        {
            yield break;
        }

        var seen = new HashSet<string>();
        var moving = new List<Routine?>();
        foreach (var cmd in script.commands.Where(cmd => cmd.commandName == kCommandName_CharaMotion))
        {
            var id = cmd.Arg(0);
            if (!seen.Add(id))
            {
                continue;
            }

            if (MotionNameOf(cmd.Arg(1)) is { Length: > 0 } motion)
            {
                characters.PreMotion(id, motion, false);
                moving.Add(Host.StartRoutine(characters.PreMotionMove(id)));
            }
        }

        foreach (var routine in moving)
        {
            while (routine is { IsDone: false })
            {
                yield return null;
            }
        }
    }

    /// <summary>A wait that stands still while the date is paused and ends when the script is cut short; 0 s lasts a frame.</summary>
    public IEnumerator WaitForSeconds(float time)
    {
        while (time >= 0 && !IsCommandAbort)
        {
            yield return null;
            if (PlaySetting is not { IsPause: true })
            {
                time -= Time.Delta;
            }
        }
    }

    public IEnumerator ItemOn(string image, int size, int pos)
    {
        if (PlaySetting is null)
        {
            yield break;
        }

        yield return ItemOff(image, pos);
        var template = (WindowStillSize)size switch
        {
            WindowStillSize.Small => uiController?.widItemPrefab,
            WindowStillSize.Big => uiController?.widBgPrefab,
            _ => null,
        };
        if (template == null || uiController == null)
        {
            yield break;
        }

        if (BehaviourBase.Instantiate<ItemWindow>(template, uiController.getCanvas?.Transform) is not { } window)
        {
            yield break;
        }

        itemWindows.Add(window);
        window.SceneObject.SetActive(true);
        window.On(image, (WindowStillPos)pos);
        while (window != null && !window.IsOn)
        {
            yield return null;
        }
    }

    /// <summary>Closes the windows of that image or at that position, or all of them for an empty image, one after another.</summary>
    public IEnumerator ItemOff(string image, int pos)
    {
        var closing = itemWindows.Where(window => string.IsNullOrEmpty(image) || window.ImageName == image || window.Pos == (WindowStillPos)pos)
            .ToList();
        closing.ForEach(window => window.Off());
        foreach (var window in closing)
        {
            while (window != null && window.IsOn)
            {
                yield return null;
            }

            if (window != null)
            {
                SceneObject.Destroy(window.SceneObject);
            }

            itemWindows.Remove(window!);
        }
    }

    /// <summary>Plays a voice that belongs to no character, on the first voice source that is free; gives the source used.</summary>
    public int PlayVoice(string voiceId)
    {
        var source = CueSoundManager.GetVoice(0).IsPlaying() && !CueSoundManager.GetVoice(1).IsPlaying() ? 1 : 0;
        var playback = CueSoundManager.GetVoice(source).Play(voiceId, 0, false);
        PlaySetting?.SetPlayback(playback);
        return source;
    }

    public bool IsVoice() => PlaySetting?.noCharaVoicePlayback.Status is PlaybackStatus.Preparing or PlaybackStatus.Playing;

    /// <summary>Puts the characters and props back as the script state has them, after a change of room scene.</summary>
    public IEnumerator Restore()
    {
        if (PlaySetting?.charaManager is not { } characters)
        {
            yield break;
        }

        foreach (var data in roomDateData.character.datas.Where(data => data.isIn).ToList())
        {
            yield return characters.On(data.id, data, null, null, null, false);
            characters.PlayFaceMotion(data.id, data.faicalId);
            yield return characters.PlayMotion(data.id, data.motionName, null, false, false);
        }

        foreach (var prob in roomDateData.prob.datas.ToList())
        {
            yield return characters.ProbOn(prob.id, prob.displayPos, null);
            if (!string.IsNullOrEmpty(prob.motion))
            {
                characters.ProbMotion(prob.id, prob.motion, null);
            }
        }
    }

    /// <summary>Changes to the room's scene of the other light; the new scene's date goes on with the script from the same line.</summary>
    public IEnumerator MoveScene(bool isLightOn)
    {
        var next = RoomSceneName(locationCode, isLightOn);
        if (next == Scenes.Active.Name)
        {
            yield break;
        }

        moveSave?.Invoke();
        getLogs = PlaySetting?.menuManager?.getLogs;
        PlaySetting?.IsPause = true;
        yield return SceneRoomDateLoader.OpenSceneProc(next, "roomdate");
    }

    /// <summary>The scene of a room in one light: "room{location:000}_{00 lit, 01 dark}".</summary>
    public static string RoomSceneName(string locationCode, bool isLightOn)
    {
        var location = int.TryParse(locationCode, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
        location = location == TutorialLocation ? 0 : location;
        return string.Format(CultureInfo.InvariantCulture, "room{0:000}_{1:00}", location, isLightOn ? LightOn : LightOff);
    }

    /// <summary>A text that changes when the props or the room changes of the script's motions do.</summary>
    public string CheckObjChange()
    {
        if (script is null)
        {
            return "";
        }

        var motions = script.commands.Where(cmd => cmd.commandName == kCommandName_CharaMotion && cmd.Arg(1) != "")
            .Select(cmd => PlaySetting?.charaManager?.RoomRenovateStr(MotionNameOf(cmd.Arg(1))) ?? "");
        return script.ProbList() + string.Concat(motions);
    }

    public void RoomRenovate()
    {
        if (script is null || PlaySetting?.charaManager is not { } characters)
        {
            return;
        }

        characters.RoomRenovateReset();
        var props = new List<string>();
        foreach (var cmd in script.commands.Where(cmd => cmd.commandName == kCommandName_CharaMotion && cmd.args.Length >= 2 && cmd.Arg(1) != ""))
        {
            props = characters.RoomRenovateMotion(cmd.Arg(0), MotionNameOf(cmd.Arg(1)), props);
        }
    }

    /// <summary>The next motion that the script gives a character, from the current line on; none when it gives no more.</summary>
    public string? GetNectMotionID(string id)
    {
        for (var position = script?.Progress ?? int.MaxValue; script?.Get(position) is { } cmd; position++)
        {
            if (cmd.commandName == kCommandName_CharaMotion && cmd.Arg(0) == id && cmd.Arg(1) != "")
            {
                return MotionNameOf(cmd.Arg(1));
            }
        }

        return null;
    }

    /// <summary>Whether the next line shows characters or props too, so that they all come at its end.</summary>
    public bool GetNextActiveWaitCMD() =>
        script?.NextCommand?.commandName is kCommandName_CharaOn or kCommandName_CharaMotion or kCommandName_Prob or kCommandName_ProbMotion;

    public void SetExistParameterCode()
    {
        foreach (var playing in new[] { script }.Concat(subScripts.Values))
        {
            foreach (var cmd in playing?.commands.Where(cmd => cmd.commandName == kCommandName_SetParameter) ?? [])
            {
                var code = cmd.Arg(0) is { Length: > 0 } name ? name[1..] : "";
                if (!parameterCodes.Contains(code))
                {
                    parameterCodes.Add(code);
                }
            }
        }
    }

    /// <summary>Stops the sound effects that the script's lines started.</summary>
    public void StopUseSE()
    {
        if (playbackSEList is not { Count: > 0 })
        {
            return;
        }

        playbackSEList.RemoveAll(playback => playback.Status == PlaybackStatus.Removed);
        playbackSEList.Where(playback => playback.Status == PlaybackStatus.Playing).ToList().ForEach(playback => playback.Stop());
    }

    public IEnumerator UnloadResources()
    {
        PlaySetting?.charaManager?.RemoveAll();
        yield break;
    }

    /// <summary>The motion of a motion set: a motion alone, or a prefix, a "/" and the motion.</summary>
    public static string MotionNameOf(string motionSet) => motionSet.Split('/') is [_, var motion, ..] ? motion : motionSet;
}
