/*
 * Plays a battle's skill cut-ins, memory-card banners and character entries one at a time from
 * three queues. The loading routines fill two texture dictionaries, keyed by skill, which the
 * cut-ins read later. The Add and Regist methods only append; the routines begun by
 * StartCutInRoutines hand each queue's head to its Play routine and remove it when that ends. The
 * entry on show therefore still counts, and the Play routines of both skill queues take a count of
 * one to mean that nothing waits, which decides whether they linger.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using RhythmGame.Common;
using RhythmGame.UI;

namespace RhythmGame;

public sealed partial class EffectUIManager
{
    private const float LingerSeconds = 1;
    private const float EntrySeconds = 0.5f;
    private const float EntryGapSeconds = 0.3f;
    private const int EntryVoice = 8;
    private const int TeamEntryVoice = 9;

    private readonly Dictionary<SkillParameter, Texture?> loadedCutInTextures = [];
    private readonly Dictionary<SkillParameter, Texture?> loadedSkillIconTextures = [];
    private readonly List<SkillParameter> playCharaSkillCutInDataList = [];
    private readonly List<SkillParameter> playSkillCutInDataList = [];
    private readonly List<MemorySkillUI> memorySkillObjects = [];
    private readonly List<RunningCharacterType> playCharaChangeAnimationParams = [];

    [Bound] private RectTransform rootSkillCutIn = null!;
    [Bound] private RectTransform rootSkillCutInText = null!;
    [Bound] private RectTransform rootMemorySkill = null!;
    [Bound] private RectTransform[] rootCharaChanges = [];
    [Bound] private SkillCutInUI skillCutInPrefab = null!;
    [Bound] private SkillCutInTextUI skillCutInTextPrefab = null!;
    [Bound] private MemorySkillUI memorySkillPrefab = null!;
    [Bound] private CharaChangeCutInUI charaChangePrefab = null!;
    [Bound] private SceneObject? rootSkillMovieDisplay;
    [Bound] private VideoView? skillMovieDisplay;
    [Bound] private RawImage? imageSkillMovieCover;

    private static UserData Preferences => SaveData.Instance.userData;

    /// <summary>The skills' cut-in pictures and icons, loaded before the song and shown only when a skill fires.</summary>
    public IEnumerable<Texture?> LoadedSkillTextures => loadedCutInTextures.Values.Concat(loadedSkillIconTextures.Values);

    public void AddSkillCutInParameter(SkillParameter skill) => AddOnce(playCharaSkillCutInDataList, skill);

    public void AddMemorySkillParameter(SkillParameter skill) => AddOnce(playSkillCutInDataList, skill);

    public void RegistPlayCharaCutInAnimationInfo(RunningCharacterType target) => playCharaChangeAnimationParams.Add(target);

    public IEnumerator LoadSkillTexturesAsync(List<SkillParameter> skills)
    {
        var loader = new AssetLoader();
        // ConvertAll starts every load before the first wait, so they run side by side and the
        // whole takes about as long as the slowest; a lazy Select would start each only after the
        // one before.
        foreach (var load in skills.ConvertAll(skill => StartRoutine(LoadTexture(skill, loader))))
        {
            yield return load;
        }
    }

    /// <summary>An animated card's skill plays its movie; the players are kept by character.</summary>
    public static IEnumerator LoadSkillMoviesAsync(List<SkillParameter> skills)
    {
        foreach (var skill in skills.Where(skill => skill.IsSkillAnim && skill.GetTargetCharaID(true) != RhythmGame.Character.PlayerCharacter.VipCharacterID))
        {
            yield return MIRLAK.SceneBattle.Loader.MovieLoader.LoadCardMovie(true, skill.GetTargetCharaID(true), skill.charaCard!.CardId);
        }
    }

    private static void AddOnce(List<SkillParameter> queue, SkillParameter skill)
    {
        // A skill stays in its list until its cut-in ends, so firing again while it waits or shows
        // adds nothing; after that it can queue anew.
        if (!queue.Contains(skill))
        {
            queue.Add(skill);
        }
    }

    private static IEnumerator Serve<T>(List<T> queue, Func<T, IEnumerator> play)
    {
        while (true)
        {
            if (queue.Count > 0)
            {
                yield return play(queue[0]);
                // The head goes only after its play has ended, because AddOnce and the Count tests
                // in the Play routines rely on finding it there. New entries join at the end, so
                // index 0 is still the one that played.
                queue.RemoveAt(0);
            }

            // Gives up the frame even when the queue is empty; without it the loop would never
            // hand back control.
            yield return null;
        }
    }

    private IEnumerator LoadTexture(SkillParameter skill, AssetLoader loader)
    {
        loadedSkillIconTextures[skill] = loader.LoadSkillIconTexture(skill.MasterSkill);
        if (skill.IsMainCharacterSkill)
        {
            var load = loader.LoadCharaCutIn(skill.CutInCode, skill.CutInImageNo);
            yield return load;
            loadedCutInTextures[skill] = load.GetAsset<Texture>();
        }
        else
        {
            // A memory card's banner shows its picture the moment the skill fires, so the loading waits for it as for the other pictures.
            var isLoading = true;
            CardLoader.LoadCardSTextureWithCallback(
                skill.CutInCode, skill.CutInImageNo, texture => loadedCutInTextures[skill] = texture, () => isLoading = false);
            yield return new WaitWhile(() => isLoading);
        }
    }

    /// <summary>
    /// Must run once per manager, as Initialize ensures: a second routine on a queue would play the
    /// same head again and remove one entry too many. The settings are read once, so a later change
    /// neither starts nor stops a queue.
    /// </summary>
    private void StartCutInRoutines()
    {
        // Runs whatever the settings, since the name plate and the reset of the gauge's icon are
        // due even when pictures are off.
        StartRoutine(Serve(playCharaSkillCutInDataList, PlaySkillCutIn));
        if (Preferences.IsBattleSkill)
        {
            StartRoutine(Serve(playSkillCutInDataList, PlayMemorySkill));
        }

        if (Preferences.IsBattleHightouch)
        {
            StartRoutine(Serve(playCharaChangeAnimationParams, PlayCharaChange));
        }
    }

    private IEnumerator PlaySkillCutIn(SkillParameter skill)
    {
        var charaId = skill.GetTargetCharaID(true);
        if (charaId != RhythmGame.Character.PlayerCharacter.VipCharacterID && skill.IsSkillAnim && Preferences.IsBattleSkillAnim
            && !MIRLAK.SceneBattle.MovieSystem.IsError(true, charaId))
        {
            // PlaySkillMovie lingers, dismisses its plate and resets the icon itself, so nothing
            // below may run after it.
            yield return PlaySkillMovie(skill, charaId);
            yield break;
        }

        var picture = Preferences.IsBattleSkill ? Instantiate(skillCutInPrefab, rootSkillCutIn) : null;
        picture?.SetCutInTexture(loadedCutInTextures.GetValueOrDefault(skill));
        picture?.FadeIn(null);
        var plate = Instantiate(skillCutInTextPrefab, rootSkillCutInText);
        plate.Initialize(skill);
        plate.SetSkillIconTexture(loadedSkillIconTextures.GetValueOrDefault(skill));
        plate.FadeIn(null);
        yield return new WaitWhile(() => plate.IsPlayingAnimation || picture?.IsPlayingAnimation == true);
        // The skill on show is itself counted, so 1 means that no other waits. With another
        // queued, the cut-in leaves at once and the next follows.
        if (playCharaSkillCutInDataList.Count <= 1)
        {
            yield return new WaitForSeconds(LingerSeconds);
        }

        picture?.Dismiss();
        plate.Dismiss();
        SetActiveSkillIcon(skill.GetTargetCharaID(false), false);
    }

    /// <summary>
    /// The card's movie with the skill's name plate. Until the movie's first frame, and for good when it has none, its frame holds the
    /// skill's picture, so that the frame never stands empty. A movie that is missing ends its wait with the plate.
    /// </summary>
    private IEnumerator PlaySkillMovie(SkillParameter skill, int charaId)
    {
        var plate = Instantiate(skillCutInTextPrefab, rootSkillCutInText);
        plate.Initialize(skill);
        if (imageSkillMovieCover != null)
        {
            imageSkillMovieCover.Texture = loadedCutInTextures.GetValueOrDefault(skill);
        }

        rootSkillMovieDisplay?.SetActive(true);
        MIRLAK.SceneBattle.MovieSystem.Play(true, charaId, skillMovieDisplay);
        plate.SetSkillIconTexture(loadedSkillIconTextures.GetValueOrDefault(skill));
        plate.FadeIn(null);
        // A movie that Find does not know, a finished one or a hidden frame each ends the movie's
        // half of the wait, leaving only the plate's animation.
        yield return new WaitWhile(() =>
            (rootSkillMovieDisplay is { ActiveInHierarchy: true } && MIRLAK.SceneBattle.MovieSystem.Find(true, charaId) is { IsFinished: false })
            || plate.IsPlayingAnimation);

        // A movie ends on its own last frame, which fades to dark: the frame goes with it and the name lingers alone. Without a movie the
        // picture stays in the frame as long as the name.
        if (skillMovieDisplay?.Player is { IsReady: true })
        {
            rootSkillMovieDisplay?.SetActive(false);
        }

        if (playCharaSkillCutInDataList.Count <= 1)
        {
            yield return new WaitForSeconds(LingerSeconds);
        }

        rootSkillMovieDisplay?.SetActive(false);
        plate.Dismiss();
        SetActiveSkillIcon(skill.GetTargetCharaID(false), false);
    }

    private IEnumerator PlayMemorySkill(SkillParameter skill)
    {
        var banner = Instantiate(memorySkillPrefab, rootMemorySkill);
        // Both pictures must be there: with either missing, the banner is told to fetch its own.
        if (loadedCutInTextures.GetValueOrDefault(skill) is { } card && loadedSkillIconTextures.GetValueOrDefault(skill) is { } icon)
        {
            banner.SetCardIconTexture(card);
            banner.SetSkillIconTexture(icon);
            banner.Initialize(skill, false);
        }
        else
        {
            banner.Initialize(skill, true);
        }

        // At most two banners stay up. With A and B shown when C arrives, A is dismissed, B moves
        // down and the list becomes B, C.
        if (memorySkillObjects.Count > 1)
        {
            memorySkillObjects[0].Dismiss();
            memorySkillObjects.RemoveAt(0);
        }

        memorySkillObjects.LastOrDefault()?.Down();
        memorySkillObjects.Add(banner);
        yield return Main.WaitForCallback(banner.FadeIn, banner);
        // Lingers for up to a second, but stops as soon as another skill queues behind this one,
        // which is still counted.
        for (var timer = 0f; timer < LingerSeconds && playSkillCutInDataList.Count <= 1; timer += Time.Delta)
        {
            yield return null;
        }

        // Only the last of a run clears the banners; otherwise they stay for the next one to push
        // down.
        if (playSkillCutInDataList.Count <= 1)
        {
            memorySkillObjects.ForEach(shown => shown.Dismiss());
            memorySkillObjects.Clear();
        }
    }

    private IEnumerator PlayCharaChange(RunningCharacterType after)
    {
        // One who enters alone stands in the first place; the whole team each in its own, though a place of the team be empty.
        var isTeam = after == RunningCharacterType.All;
        // ToList is needed because CreateEntry instantiates: a lazy query would create the entries
        // afresh at each pass. None, being -1, matches no gauge and gives an empty list.
        var cutIns = skillGauges.Index()
            .Where(gauge => (isTeam || gauge.Index == (int)after) && gauge.Item.CharaData is not null)
            .Select(gauge => CreateEntry(gauge.Item.CharaData!, isTeam ? gauge.Index : 0))
            .ToList();
        if (cutIns.Count == 0)
        {
            yield break;
        }

        // The whole team answers in the voice of whoever holds the right-hand place; with that place empty, it says nothing.
        var speaker = isTeam ? skillGauges.ElementAtOrDefault((int)RunningCharacterType.Right)?.CharaData?.CharaID ?? 0 : cutIns[0].CharaID;
        CharacterVoiceManager.PlayVoice(speaker, isTeam ? TeamEntryVoice : EntryVoice);
        // For three members the fades start at 0, 0.3 and 0.6 seconds; the last is awaited to its
        // end, then all hold for half a second and leave together.
        foreach (var cutIn in cutIns.SkipLast(1))
        {
            cutIn.FadeIn(null);
            yield return new WaitForSeconds(EntryGapSeconds);
        }

        yield return Main.WaitForCallback(cutIns[^1].FadeIn, cutIns[^1]);
        yield return new WaitForSeconds(EntrySeconds);
        cutIns.ForEach(cutIn => cutIn.Dismiss());
        // Holds the queue until the last entry is gone, so that the next does not overlap it. The
        // list still refers to the entry, so this rests on the engine's own comparison with null;
        // a plain reference test would never end.
        yield return new WaitWhile(() => cutIns[^1] != null);
    }

    private CharaChangeCutInUI CreateEntry(Character.PlayerCharacter.CharacterData member, int place)
    {
        var cutIn = Instantiate(charaChangePrefab, rootCharaChanges[place]);
        cutIn.Initialize(member, true);
        return cutIn;
    }
}
