/*
 * Turns an event of the home, such as a tap, a return or an app being removed, into a spoken line.
 * The static entry points reach the current instance, and most pass through React, which first
 * asks IsPlayReaction whether the character may speak. Say then draws a line for the reaction key
 * and sends it one of three ways: the still's own lines, the app edit message, or an ordinary
 * message with pose and lip sync. All three end in PlayVoice, which keeps one voice loaded at a
 * time and records it in lastVoiceId.
 */
using EngineUtil.Emote;
using MIRLAK.Data;
using MIRLAK.Emote;
using MIRLAK.Network;
using MIRLAK.SceneHome.CSV;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using MIRLAK.Voice;
using static MIRLAK.SceneHome.CSV.HomeCsvManager;

namespace MIRLAK.SceneHome.Character;

// What sets a line off, and how it is said.
public sealed partial class CharacterManager
{
    /// <summary>
    /// The voice whose cue sheet is to be unloaded before the next one plays; empty before the
    /// first.
    /// </summary>
    private string lastVoiceId = "";
    /// <summary>
    /// The key of the last still line that was really started. A still may have no line for a
    /// removed app, and this tells whether there is one to wait for.
    /// </summary>
    private string lastMovieStillReactionType = "";

    private static LanguageId Language => SaveData.Instance.userData.LanguageId;

    /// <summary>
    /// Stills draw from a table of their own, whose rows carry the text and voice directly.
    /// </summary>
    private bool HasOwnLines => isMovieStill || IsHomeStill;

    private bool IsVoicePlaying => lastVoiceId != "" && Sound.Manager.IsPlayVoice(lastVoiceId);

    /// <summary>
    /// The first case that holds wins, so a returning character goes before a login, and a login
    /// before a new app. This calls Say directly, without the checks of IsPlayReaction.
    /// </summary>
    public static void PlayStartAnimation(bool isReturnChara, bool addEventIcon) => instance?.Say(
        isReturnChara ? ReactionType.ReturnedAndChara
        : HomeSystem.CanPlayLoginedReaction ? ReactionType.Login
        : SceneHome.IsAddEvents ? ReactionType.UnlockApp
        : ReactionType.Returned);

    public static void PlayLeaveOperateAnimation(bool check_playing_reaction) => instance?.React(ReactionType.Placed, check_playing_reaction);

    public static void PlayExecuteAppReaction(bool check_playing_reaction) => instance?.React(ReactionType.ExeApp, check_playing_reaction);

    public static void PlayUninstallAppAnimation(bool check_playing_reaction) => instance?.React(ReactionType.DeleteApp, check_playing_reaction);

    public static void PlayReinstallAppAnimation(bool check_playing_reaction) => instance?.React(ReactionType.ReinstallApp, check_playing_reaction);

    /// <summary>
    /// True while the text is still being shown, even if the voice has ended, and the other way
    /// round.
    /// </summary>
    public static bool IsPlayingReaction() => instance != null && (HomeUI.IsPlayMessaging || instance.IsVoicePlaying);

    /// <summary>Whether the removal of an app has a line to wait for.</summary>
    public static bool IsPlayUninstallAppAnimation() =>
        instance != null && (!instance.HasOwnLines || instance.lastMovieStillReactionType == GetReactionKey(ReactionType.DeleteApp));

    public void PlayTouchedCharaAnimation(bool check_playing_reaction)
    {
        // The tap sounds only when a line was started, so a tap on a character who is still
        // speaking can stay silent.
        if (React(ReactionType.TapChara, check_playing_reaction))
        {
            SePlayer.PlaySE(SeId.Tap);
        }
    }

    /// <summary>A hidden character says nothing, nor one whose home is hidden under an app, as when an app is opened from the launcher
    /// there; with the check, neither does one who is still speaking.</summary>
    public bool IsPlayReaction(bool check_playing_reaction) =>
        SceneObject.ActiveInHierarchy && (isStill || IsHomeStill || isActiveCharacter || preStillCardCode is not null)
        && !(check_playing_reaction && IsPlayingReaction());

    private static void ShowText(Dictionary<LanguageId, string> texts)
    {
        HomeUI.ResetMessages();
        // Falls back from the player's language to English, and then to an empty text.
        HomeUI.SetMessageBoxText([texts.GetValueOrDefault(Language) ?? texts.GetValueOrDefault(LanguageId.English, "")]);
        HomeUI.DrawMessage(autoPage: true);
    }

    private bool React(ReactionType type, bool unlessSpeaking) => IsPlayReaction(unlessSpeaking) && Say(type);

    /// <summary>
    /// Returns whether something was set off. The app edit message counts even when no line was
    /// drawn, because its message is shown anyway.
    /// </summary>
    private bool Say(ReactionType type)
    {
        var key = GetReactionKey(type);
        // Comes before the app edit case, so a still answers the removal of an app with its own
        // line or not at all.
        if (HasOwnLines)
        {
            return PlayMovieStillMessage(SearchMovieStillReactionData(key), key);
        }

        if (type is ReactionType.DeleteApp or ReactionType.ReinstallApp)
        {
            PlayAppEditMessage(SearchReactionData(key), fadeOut: type == ReactionType.ReinstallApp);
            return true;
        }

        return PlayMessage(SearchReactionData(key));
    }

    private bool PlayMessage(string messageID)
    {
        if (messageID == "" || VoicePathManager.GetVoiceData(messageID) is not { } line)
        {
            return false;
        }

        // The pose is optional: if the speaker's id is not a number or no motion is found, the
        // text and the voice still go ahead.
        if (int.TryParse(line.charaID, out var speaker) && MotionPathManager.GetMotionPathFromCharaID(speaker, line.setMotionID) is { } pose)
        {
            DevedIdaruvBase.PlayTimeLineByOrderType(player, DevedIdaruvBase.TimelineType.FACIAL, pose.fecialPath);
            DevedIdaruvBase.PlayTimeLineByOrderType(player, DevedIdaruvBase.TimelineType.ACTION, pose.actionPath);
            DevedIdaruvBase.PlayTimeLineByOrderType(player, DevedIdaruvBase.TimelineType.POSTURE, pose.posturePath);
            DevedIdaruvBase.PlayTimeLineByOrderType(player, DevedIdaruvBase.TimelineType.CHANGED_ARM, pose.armPattern);
        }

        ShowText(line.texts);
        PlayVoice(line.voiceID);
        StartRoutine(SetLipSync());
        HomeSystem.ResetLeavePlayTime();
        // Set only once the line is under way, so a draw that led to nothing does not count as
        // said.
        playedMessageID = messageID;
        return true;
    }

    private bool PlayMovieStillMessage(MovieStillConditionData? row, string reactionKey)
    {
        if (row is null)
        {
            return false;
        }

        lastMovieStillReactionType = reactionKey;
        ShowText(row.texts);
        PlayVoice(row.voiceID);
        HomeSystem.ResetLeavePlayTime();
        playedMessageID = row.MessageId;
        return true;
    }

    private void PlayAppEditMessage(string messageID, bool fadeOut)
    {
        var line = messageID == "" ? null : VoicePathManager.GetVoiceData(messageID);
        if (line is not null)
        {
            PlayVoice(line.voiceID);
        }

        // A line without a text in the player's language gives an empty list, with no fallback to
        // English. The last argument lets the message ask whether the voice is still playing.
        HomeUI.PlayAppEditMessage(CharacterName, line?.texts.GetValueOrDefault(Language) is { } text ? [text] : [], fadeOut, () => IsVoicePlaying);
    }

    private void PlayVoice(string voiceId)
    {
        // The voice is stopped before its cue sheet is unloaded, and the old sheet goes before the
        // new voice starts. Unloading later could take away the new voice when the same id is
        // played twice running.
        Sound.Manager.StopVoice();
        if (lastVoiceId != "")
        {
            CueSoundManager.UnLoadQueSheet(lastVoiceId);
            lastVoiceId = "";
            Resources.UnloadUnusedAssets();
        }

        Sound.Manager.PlayVoice(voiceId);
        lastVoiceId = voiceId;
    }

    private IEnumerator SetLipSync()
    {
        if (emoteLipsynch == null)
        {
            yield break;
        }

        // While the voice is loading it may not count as playing yet, and the next wait would end
        // at once and turn the lips off before the first word.
        yield return new WaitWhile(() => Sound.Manager.IsLoadVoice);
        emoteLipsynch.IsAutomatic = true;
        yield return new WaitWhile(() => IsVoicePlaying, about: Sound.Manager.CurrentVoiceSource);
        emoteLipsynch.IsAutomatic = false;
    }
}
