/*
 * Plays the greeting as one clip in which the panels' members speak in turn. Initialize picks the
 * lines, fills the panels and writes the events into the clip; it must come before textures are
 * set or voices downloaded, since these rely on the panel IDs and speakers it stores. During play
 * CutInEvent starts a panel's voice, and PauseAnimationEvent halts the clip shortly before the
 * next panel for as long as WaitForVoice allows.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame.UI;

/// <summary>The team's words before a battle. The clip waits briefly for each voice.</summary>
public sealed class InteractionCutInUI : Behaviour
{
    private const int AnimationFrameOnFadeInSecondCharacter = 56;
    private const int AnimationFrameOnFadeInThridCharacter = 130;
    private const int AnimationFrameOnExit = 219;
    private const float WaitTimeForCutInVoice = 0.5f;
    private const float FrameRate = 60;
    private const string ClipName = "CharaSerif_Cutin";

    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private InteractionCharacterUI[] characters = [];

    private MasterBattleStartMessage.List.Character[] speakers = [];
    private bool skipedAnimation;

    public void Initialize(List<CharacterData> members, EffectUIManager.RunningCharacterType vip)
    {
        var infos = members.Select(member => new BattleCharacterInfo { charaId = member.GetCharaID(true), costumeId = member.GetCostumeID() });
        speakers = [.. (ResponseCache.MetaGetData?.LotteryMasterBattleMessages([.. infos])).Rows().SelectMany(row => row.character.Rows())];
        Array.ForEach(characters, panel => panel.SceneObject.SetActive(false));
        foreach (var entry in members.Select(member => GetBattleMessageInfo(member.GetCharaID(true))).OfType<MasterBattleStartMessage.List.Character>())
        {
            // A set_no above 0 names a fixed panel, counted from 1; 0 takes a free one.
            var panel = entry.set_no == 0 ? DrawFreePanel() : characters.ElementAtOrDefault(entry.set_no - 1);
            panel?.SceneObject.SetActive(true);
            panel?.Initialize(entry.id, entry.message);
        }

        // Panel i speaks at frames[i], and the clip pauses two frames before the next entry: at
        // frames 54, 128 and 217, divided by 60 for seconds. Four entries serve at most three
        // panels.
        int[] frames = [0, AnimationFrameOnFadeInSecondCharacter, AnimationFrameOnFadeInThridCharacter, AnimationFrameOnExit];
        animationMain.GetClip(ClipName)?.SetEvents(Enumerable.Range(0, characters.Length).SelectMany(i => new ClipEvent[]
        {
            new(frames[i] / FrameRate, nameof(CutInEvent), $"{i}"),
            new((frames[i + 1] - 2) / FrameRate, nameof(PauseAnimationEvent)),
        }));
    }

    public MasterBattleStartMessage.List.Character? GetBattleMessageInfo(int charaId) => Array.Find(speakers, entry => entry.id == charaId);

    public void SetCutInTexture(int charaId, Texture? texture) => Array.Find(characters, panel => panel.CharaID == charaId)?.SetTexture(texture);

    public IEnumerator DownloadBattleMessage()
    {
        var downloads = Array.ConvertAll(
            speakers, entry => EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(CueSoundManager.Download(entry.voice_code, null, null, CueSoundManager.Kind.Voice)));
        foreach (var download in downloads)
        {
            yield return download;
        }
    }

    public void PlayCutInAnimation(Action onEnd) => this.PlayThen(animationMain, ClipName, onEnd + (() => SceneObject.SetActive(false)));

    public void SetPauseAnimation(bool pause) => animationMain.SetSpeed(pause ? 0 : 1);

    public void SkipAnimation()
    {
        skipedAnimation = true;
        animationMain[ClipName]!.Time = AnimationFrameOnExit / FrameRate;
        SetPauseAnimation(false);
    }

    public void CutInEvent(int charaIndex)
    {
        // Events that still fire after a skip must not start a voice.
        if (skipedAnimation)
        {
            return;
        }

        var panel = characters[charaIndex];
        if (panel.SceneObject.ActiveSelf)
        {
            CharacterVoiceManager.PlayVoice(panel.CharaID, GetBattleMessageInfo(panel.CharaID)?.voice_code ?? "");
        }
        else
        {
            // A hidden panel has no line to speak, so the clip goes straight to its exit.
            SkipAnimation();
        }
    }

    public void PauseAnimationEvent() => StartRoutine(WaitForVoice());

    private IEnumerator WaitForVoice()
    {
        SetPauseAnimation(true);
        // Ends when the voice falls silent, after half a second, or at a skip, whichever comes
        // first.
        for (var waitTimer = 0f; !skipedAnimation && waitTimer < WaitTimeForCutInVoice && Sound.Manager.isPlayVoice(); waitTimer += Time.Delta)
        {
            yield return null;
        }

        SetPauseAnimation(false);
    }

    private InteractionCharacterUI DrawFreePanel()
    {
        // Leaves out panels that a speaker claims by set_no, even if not yet filled, so that a
        // later fixed entry finds its place. With none free, the first panel is used and its
        // content replaced.
        var free = characters.Where((panel, i) => !panel.SceneObject.ActiveSelf && !speakers.Any(entry => entry.set_no == i + 1)).ToList();
        return free.Count > 0 ? free[Randomness.Range(0, free.Count)] : characters[0];
    }
}
