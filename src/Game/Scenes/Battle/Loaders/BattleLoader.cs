/*
 * Gives the battle one static entry point for loading its resources and for looking them up
 * afterwards. OnCreate builds a loader per kind and publishes the object as instance; the static
 * Load methods return routines that the caller must run to the end, and the Get methods then read
 * the caches those routines filled. Without an instance, loading ends at once and lookups give
 * null, so callers need no check of their own.
 */
namespace MIRLAK.SceneBattle.Loader;

/// <summary>
/// The card battle's resources, loaded before it starts and kept, one cache per kind, for as long as the battle scene's loader lives.
/// </summary>
public sealed class BattleLoader : Behaviour
{
    private CharacterLoader characterLoader = null!;
    private StageLoader stageLoader = null!;
    private CutInLoader cutInLoader = null!;
    private CharaIconLoader charaIconLoader = null!;
    private MovieLoader movieLoader = null!;
    private CharacterSkillChangeLoader characterSkillChangeLoader = null!;

    public static BattleLoader? instance { get; private set; }

    /// <summary>The pose pictures of the player's battle image ids, then of the enemy's, one after another.</summary>
    public static IEnumerator Load(int[] playerIds, int[] enemyIds)
    {
        // The player goes first, and that matters for an id on both sides: CharacterLoader loads
        // an id once, with the poses of the side that asks first, and the player's set is the
        // larger.
        foreach (var (ids, isPlayer) in new[] { (playerIds, true), (enemyIds, false) })
        {
            foreach (var id in ids)
            {
                // Checked for each id because loading spans frames and the scene's loader may go
                // in between; the remaining ids are then skipped.
                if (instance is { } self)
                {
                    yield return self.characterLoader.LoadCharaTextures(id, string.Format(CharacterLoader.charaIdFormatter, id), isPlayer);
                }
            }
        }
    }

    /// <summary>The boss flag changes nothing of what is loaded.</summary>
    public static IEnumerator LoadStage(int[] stageSins, int boss)
    {
        foreach (var stage in stageSins)
        {
            if (instance is { } self)
            {
                yield return self.stageLoader.LoadStage(stage);
            }
        }
    }

    /// <summary>
    /// The instance is looked up when this is called, not when the routine runs. Nothing stands in
    /// for null so that the result can still be yielded.
    /// </summary>
    public static IEnumerator LoadCutIn(string cardCode, int imageId) => instance?.cutInLoader.LoadCutInCardTextures(cardCode, imageId) ?? Nothing();

    public static IEnumerator LoadCutInChara(int charaId) => instance?.cutInLoader.LoadCutInCharaTextures(charaId) ?? Nothing();

    public static IEnumerator LoadCharaIcon(int charaId) => instance?.charaIconLoader.LoadCharaIconTexture(charaId) ?? Nothing();

    /// <summary>
    /// The two arrays are passed on in the opposite order: images first, then character ids.
    /// </summary>
    public static IEnumerator LoadCharaSkillChange(int[] charaId, int[] changeImage) =>
        instance?.characterSkillChangeLoader.LoadCharaTextures(changeImage, charaId) ?? Nothing();

    public static IEnumerator LoadCardMovie(bool isPlayer, int charaNo, int charaCardId) =>
        instance is null ? Nothing() : MovieLoader.LoadCardMovie(isPlayer, charaNo, charaCardId);

    public static CharaResourceCache? GetCharaResource(int charaId) => instance?.characterLoader.charaResourceCaches.GetValueOrDefault(charaId);

    public static CharaSkillChangeResourceCache? GetCharaResourceSkill(int charaId) =>
        instance?.characterSkillChangeLoader.charaResourceCaches.GetValueOrDefault(charaId);

    public static StageResourceCache? GetStageResource(int stageId) => instance?.stageLoader.stageResourcesCaches.GetValueOrDefault(stageId);

    /// <summary>
    /// The key is the code followed directly by the image number, so "C01" and 2 look up "C012".
    /// </summary>
    public static CutInResourceCache? GetCutInCardResource(string cardCode, int imageId) =>
        instance?.cutInLoader.cutInCardResourceCaches.GetValueOrDefault(cardCode + imageId);

    public static CutInResourceCache? GetCutInCharaResource(int charaId) => instance?.cutInLoader.cutInCharaResourceCaches.GetValueOrDefault(charaId);

    /// <summary>
    /// Null can mean not requested, still downloading or failed, as CharaIconLoader stores a null
    /// entry before it starts.
    /// </summary>
    public static Texture? GetCharaIconResource(int charaId) => instance?.charaIconLoader.charaIconCaches.GetValueOrDefault(charaId);

    protected override void OnCreate()
    {
        characterLoader = new CharacterLoader();
        stageLoader = new StageLoader();
        cutInLoader = new CutInLoader();
        charaIconLoader = new CharaIconLoader();
        movieLoader = new MovieLoader();
        characterSkillChangeLoader = new CharacterSkillChangeLoader();
        // Published last, so code that finds an instance also finds its loaders built.
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field; an older loader destroyed late must not
        // remove its successor.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
