using static RoomDate.CommandList;

namespace RoomDate.Commands;

/// <summary>Changes a character's face.</summary>
public sealed class CharaFace : Base
{
    public string charaId = "";
    public int faceMotionId;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNext(cmd);
        faceMotionId = ArgNextInt(cmd);
        roomDateData?.character.Get(charaId)?.faicalId = faceMotionId;
    }

    public override IEnumerator Exec()
    {
        characterManager?.PlayFaceMotion(charaId, faceMotionId);
        yield break;
    }
}

/// <summary>Plays a motion, and a face with it; the voices of the lines that follow are made ready first.</summary>
public sealed class CharaMotion : Base
{
    public string charaId = "";
    public string motionSet = "";
    public string motionId = "";
    public int faceMotionId;

    /// <summary>Where a line names its voice.</summary>
    private const int VoiceSlot = 5;

    private int line;

    public override void SetCommand(Command cmd)
    {
        line = cmd.id;
        charaId = ArgNext(cmd);
        motionSet = ArgNext(cmd);
        var parts = motionSet.Split('/');
        if (parts.Length >= 2)
        {
            motionId = parts[1];
            faceMotionId = int.TryParse(parts[0], out var face) ? face : -1;
        }
        else
        {
            motionId = motionSet;
        }

        if (characterManager is not null && roomDateData?.character.Get(charaId) is { } data)
        {
            data.faicalId = faceMotionId;
            data.motionName = motionId;
        }
    }

    public override IEnumerator Exec()
    {
        if (roomDateData is null || characterManager is not { } characters)
        {
            yield break;
        }

        yield return WaitVoiceLoad();
        var batch = main.GetNextActiveWaitCMD();
        var motion = characters.PlayMotion(charaId, motionId, () =>
        {
            if (!batch)
            {
                characters.ActiveActOn();
            }
        }, false, true);
        if (faceMotionId >= 0)
        {
            characters.PlayFaceMotion(charaId, faceMotionId);
        }

        if (main.syncAction is { } sync)
        {
            main.syncAction = null;
            sync();
        }

        yield return motion;
    }

    /// <summary>Waits until the voices and music of the lines that follow are loaded.</summary>
    public IEnumerator WaitVoiceLoad()
    {
        if (main.script is not { } script || main.loader is not { } loader)
        {
            yield break;
        }

        for (var position = script.IndexOf(script.GetById(line)!) + 1; script.Get(position) is { } next; position++)
        {
            switch (next.commandName)
            {
                case kCommandName_Wait or kCommandName_PlaySe or kCommandName_WaitMotionSec:
                    continue;
                case kCommandName_Message or kCommandName_Text or kCommandName_Text2character:
                    if (next.Arg(VoiceSlot) is "" or "0")
                    {
                        continue;
                    }

                    yield return WaitLoaded(script, loader, next, next.Arg(VoiceSlot), AssetData.AssetType.CueVoice);
                    continue;
                case kCommandName_PlayBgm:
                    if (next.Arg(0) == "")
                    {
                        continue;
                    }

                    yield return WaitLoaded(script, loader, next, next.Arg(0), AssetData.AssetType.CueBGM);
                    continue;
            }

            yield break;
        }
    }

    private IEnumerator WaitLoaded(ScriptData script, AssetLoader loader, Command next, string name, AssetData.AssetType type)
    {
        var listed = script.AssetList.Find(asset => asset.name == name);
        if (!loader.IsExistQueueOrLoad(name))
        {
            if (listed is null)
            {
                loader.AddQueue(new AssetData { name = name, type = type, commandId = next.id }, false);
                yield return null;
            }
            else if (type == AssetData.AssetType.CueVoice && !loader.IsFinish(name))
            {
                loader.priorityAsset = listed.name;
            }
        }

        // A listed voice is queued by the download pass, which takes it first at its next step: it is waited for while the pass runs.
        while (!main.IsCommandAbort && type == AssetData.AssetType.CueVoice && !loader.IsFinish(name) && !loader.IsExistQueueOrLoad(name) && loader.IsDownloadLooping)
        {
            yield return null;
        }

        while (!main.IsCommandAbort && loader.IsExistQueueOrLoad(name) && loader.IsTaking)
        {
            yield return null;
        }
    }
}

/// <summary>Plays a gesture.</summary>
public sealed class Gesture : Base
{
    public string charaId = "";
    public int gestureType;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNext(cmd);
        gestureType = ArgNextInt(cmd);
    }

    public override IEnumerator Exec()
    {
        if (roomDateData is not null)
        {
            characterManager?.Gesture(charaId, gestureType);
        }

        yield break;
    }
}

/// <summary>Waits while a character's motion plays.</summary>
public sealed class WaitMotion : Base
{
    public string charaId = "";

    public override void SetCommand(Command cmd) => charaId = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        // The motion ends with its character too: one taken off the stage, or gone with it, plays no more.
        var chara = characterManager?.Find(charaId);
        while (chara != null && chara.IsPlayMotion())
        {
            yield return null;
        }
    }
}

/// <summary>Waits until a character's motion has run so long; for a character who is not on stage it ends at once.</summary>
public sealed class WaitMotionSec : Base
{
    public string charaId = "";
    public float sec;

    public override void SetCommand(Command cmd)
    {
        charaId = ArgNext(cmd);
        sec = ArgNextFloat(cmd);
    }

    public override IEnumerator Exec()
    {
        var character = characterManager?.Find(charaId);
        while (character != null && roomDateData?.character.Get(charaId) is { isIn: true } && !character.IsPlayMotionSec(sec, true))
        {
            yield return null;
        }
    }
}

/// <summary>Waits while a character's voice plays, or for no id the voice of the last "message".</summary>
public sealed class WaitVoice : Base
{
    public string charaId = "";

    public override void SetCommand(Command cmd) => charaId = ArgNext(cmd);

    public override IEnumerator Exec()
    {
        if (charaId == "")
        {
            var voiced = main;
            while (voiced != null && voiced.IsVoice())
            {
                yield return null;
            }

            yield break;
        }

        var character = characterManager?.Find(charaId);
        while (character != null && character.IsVoice())
        {
            yield return null;
        }
    }
}
