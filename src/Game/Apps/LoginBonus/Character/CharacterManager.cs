/*
 * Owns one character player made from a template, and drives its look, motion and lips. Load comes
 * first: it creates the player or reuses the present one, loads the character into it and takes
 * the lip sync from it. PlayMotion and SetupLipSync then act on that player for each spoken line,
 * while a tap on the button runs the action last given to OnClick. UnloadCharacter stops the lip
 * routine and drops the player, so the next Load starts with a new one.
 */
using EngineUtil.Emote;
using MIRLAK.Data;
using MIRLAK.Network;


namespace MIRLAK.LoginBonus.Character;

/// <summary>The character who stands beside a bonus and speaks its lines: drawn into a texture, with lips that follow the voice.</summary>
public sealed class CharacterManager : BehaviourBase
{
    private const int RenderTextureSize = 2048;
    private const string WaitActionClip = "wait_action";

    [Bound] private SceneObject? playerTemplate;
    [Bound] private RectTransform? rectTransPos;
    [Bound] private PushButton? buttonChara;

    private RigPlayer? player;
    private bool isActiveCharacter;
    private RigLipSync? lipSync;
    private Routine? coLipSync;
    private Action? onClick;

    public bool ActiveCharacter
    {
        set
        {
            // Without a player the value is dropped, not remembered, so it has to be set after a
            // successful load.
            if (player == null)
            {
                return;
            }

            isActiveCharacter = value;
            DevedIdaruvBase.TweenAlpha(player, value ? 1 : 0, 0);
        }
    }

    public Action? OnClick { set => onClick = value; }

    public IEnumerator Load(DressupSetManager.DressupSetData? dressupSetData, Network.Response.LoginBonus.List data, bool isActive)
    {
        if (dressupSetData is not null)
        {
            yield return Load(dressupSetData.CharacterID, data.costume_id, isActive);
        }
    }

    public IEnumerator Load(int charaId, int costumeID, bool isActive)
    {
        if (rectTransPos == null || playerTemplate == null)
        {
            yield break;
        }

        if (player == null)
        {
            player = Instantiate<RigPlayer>(playerTemplate, rectTransPos);
            player?.SceneObject.SetActive(true);
        }

        if (player == null)
        {
            yield break;
        }

        // A costume id below 1, or one with no master entry, falls back to loading by character id
        // alone.
        if (costumeID >= 1 && ResponseCache.GetMasterCollection(costumeID) is { } costume)
        {
            yield return Emote.Loader.LoadCharacterByCollectionData(player, charaId, costume.collection_code, "");
        }
        else
        {
            yield return Emote.Loader.LoadCharacterByCollectionData(player, charaId);
        }

        if (!player.IsInitialized)
        {
            // A player left uninitialised is destroyed and forgotten here, so the next Load makes
            // a fresh one instead of reusing it.
            Destroy(player.SceneObject);
            player = null;
            yield break;
        }

        DevedIdaruvBase.SetDrawRenderTexture(player, true);
        DevedIdaruvBase.SetRenderTextureSize(player, RenderTextureSize, RenderTextureSize);
        lipSync = DevedIdaruvBase.SetLipSynchInfo(player, null, null);
        if (isActive)
        {
            ActiveCharacter = true;
        }
    }

    public void UnloadCharacter()
    {
        // Stopped before the fields are cleared, because the lip routine reads lipSync again after
        // its waits and would meet null.
        StopRoutine(coLipSync);
        coLipSync = null;
        if (player != null)
        {
            DevedIdaruvBase.UnLoadEmoteCharacterData(player);
            Destroy(player.SceneObject);
        }

        (player, lipSync, isActiveCharacter) = (null, null, false);
    }

    public void ResetButtonListener() => UIBase.SetButtonListener(buttonChara, Click, bOneShot: true);

    public void Click()
    {
        // Taken out before it runs, so one action runs at most once, and an OnClick set from
        // inside the action is kept.
        var action = onClick;
        onClick = null;
        action?.Invoke();
    }

    public void PlayMotion(int charaId, int motionType)
    {
        if (MotionPathManager.GetMotionPathFromServerType((MotionType)motionType, charaId) is not { } motion)
        {
            return;
        }

        Play(DevedIdaruvBase.TimelineType.FACIAL, motion.fecialPath);
        Play(DevedIdaruvBase.TimelineType.ACTION, motion.actionPath);
        Play(DevedIdaruvBase.TimelineType.POSTURE, motion.posturePath);
        Play(DevedIdaruvBase.TimelineType.CHANGED_ARM, motion.armPattern);

        void Play(DevedIdaruvBase.TimelineType track, string path)
        {
            // An empty path leaves its track untouched, so a motion may change the face and not
            // the posture.
            if (!string.IsNullOrEmpty(path))
            {
                DevedIdaruvBase.PlayTimeLineByOrderType(player, track, path);
            }
        }
    }

    public void WaitMotion() => DevedIdaruvBase.PlayTimeLineByOrderType(player, DevedIdaruvBase.TimelineType.WAIT, WaitActionClip);

    public void SetupLipSync()
    {
        // Only one lip routine may run: an older one, ending with its own voice, would switch the
        // lips off during the new line.
        StopRoutine(coLipSync);
        coLipSync = StartRoutine(LipSyncProc());
    }

    protected override void OnDestroy()
    {
        onClick = null;
        base.OnDestroy();
    }

    private IEnumerator LipSyncProc()
    {
        if (lipSync == null)
        {
            yield break;
        }

        while (Sound.Manager.IsLoadVoice)
        {
            yield return null;
        }

        lipSync.IsAutomatic = true;
        // Read only once loading is over, so that the wait follows the voice of the present line.
        var voice = Sound.Manager.CurrentVoiceSource;
        yield return new WaitWhile(voice.IsPlaying, about: voice);

        lipSync.IsAutomatic = false;
    }
}
