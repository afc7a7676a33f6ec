/*
 * Puts one character on the home's main page, and keeps the flags that tell the rest of the game
 * which kind of picture is up. Callers use the static members, which pass the work to the one
 * registered instance and do nothing, or return an empty routine, when there is none. A figure is
 * loaded into a rig player that is made on first use and reused for later characters. A still
 * drawn by the background only needs its flags, its id and its lines here, after which the figure
 * is unloaded. Both paths first put away a moving still.
 */
using EngineUtil;
using EngineUtil.Emote;
using MIRLAK.SceneHome.CSV;
using MIRLAK.Util.Still;

namespace MIRLAK.SceneHome.Character;

/// <summary>The character on the home's main page: a layered figure, a moving still, or a still that the background draws.</summary>
public sealed partial class CharacterManager : BehaviourBase
{
    /// <summary>
    /// Stands for "no sorting of its own": CreatePlayer adds a canvas only when orderInLayer
    /// differs from this.
    /// </summary>
    private const int DefaultOrderInLayer = -99;
    private const int RenderTextureSize = 2048;
    /// <summary>
    /// The character id that means no character at all.
    /// </summary>
    private const int SceneryAlone = 0;

    [Bound] private Layer targetLayer = Layer.AdvCharacter;
    [Bound] private int orderInLayer = DefaultOrderInLayer;
    [Bound] private SceneObject? playerTemplate;
    [Bound] private Transform? characterPos;
    [Bound] private StillObjL? moveStillObj;
    [Bound] private ImageStillObjL? ImageStillObj;
    [Bound] private SceneObject? button;

    private RigPlayer? player;
    private RigLipSync? emoteLipsynch;
    private bool isActiveCharacter;
    private bool isStill;
    private bool isMovieStill;
    /// <summary>
    /// Stays -1 until a first load or still sets it; 0 is the home without a character.
    /// </summary>
    private int characterId = -1;
    private Action? buttonSubAction;

    public static CharacterManager? instance { get; private set; }

    public static bool IsStill => instance?.isStill == true;

    public static bool IsMovieStill => instance?.isMovieStill == true;

    /// <summary>A premium still is shown, which has lines of its own.</summary>
    public static bool IsHomeStill { get; set; }

    /// <summary>
    /// Empty when there is no manager, the id is unknown or the character has no master data.
    /// </summary>
    public static string CharacterName => instance == null ? "" : Data.CharacterManager.GetById(instance.characterId)?.MasterCharacter?.title ?? "";

    /// <summary>The character answers taps through the home's touch area, so its own button stays hidden and this changes nothing.</summary>
    public static bool EnableButton { set { } }

    /// <summary>Kept for the character's own button, which nothing presses.</summary>
    public static Action? ButtonSubAction { set => instance?.buttonSubAction = value; }

    /// <summary>Shows or hides the character at once.</summary>
    public static bool ActiveCharacter { set => instance?.SetVisible(value); }

    /// <summary>
    /// The fallback to an empty routine lets callers yield the result without asking whether a
    /// manager exists.
    /// </summary>
    public static IEnumerator LoadCharacter(int charaId, bool bActive) => instance?.ShowFigure(charaId, bActive) ?? Nothing();

    public static IEnumerator SetStill(int charaId, bool bPremiumHomeStill, string collectionCode) =>
        instance?.ShowStill(charaId, bPremiumHomeStill, collectionCode) ?? Nothing();

    public static void UnloadCharacter() => DevedIdaruvBase.UnLoadEmoteCharacterData(instance?.player);

    /// <summary>
    /// Without an instance the test is true as well, so the first branch yields null and the empty
    /// routine is returned. A card code of a moving still selects that still's fade, otherwise the
    /// figure's.
    /// </summary>
    public static IEnumerator PlayAppearCharacterProc(float fadeTime) =>
        (instance?.preStillCardCode is null ? instance?.FadeInFigure(fadeTime) : instance.FadeInMovieStill(fadeTime)) ?? Nothing();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first manager keeps the role; a later one registers only if none is in place.
        instance = instance != null ? instance : this;
        SetActive(button, false);
    }

    protected override void OnDestroy()
    {
        ReleaseMovieStill();
        // Only the registered manager clears the field, so destroying a second one leaves the
        // first reachable.
        instance = ReferenceEquals(instance, this) ? null : instance;
        base.OnDestroy();
    }

    private static IEnumerator Nothing() => Array.Empty<object>().GetEnumerator();

    /// <summary>
    /// Being an iterator, it runs nothing until the returned routine is stepped, and a caller must
    /// let it finish before the id and the lip sync are up to date.
    /// </summary>
    private IEnumerator ShowFigure(int charaId, bool show)
    {
        // The home without a character shows its background alone.
        if (charaId == SceneryAlone)
        {
            (isMovieStill, IsHomeStill, isStill, characterId) = (false, false, false, charaId);
            PutAwayMovieStill();
            UnloadCharacter();
            yield break;
        }

        // Leaves before any flag or id changes when there is nowhere to put the figure or no
        // template to build it from, so what was shown before still counts as current.
        if (characterPos == null || (player = player != null ? player : CreatePlayer()) == null)
        {
            yield break;
        }

        isMovieStill = IsHomeStill = isStill = false;
        PutAwayMovieStill();
        DevedIdaruvBase.RefleshTimelines(player);
        yield return Emote.Loader.LoadCharacterByCollectionData(player, charaId);
        // The render texture is set up only if loading left the rig initialised; the lines and the
        // id below follow in either case.
        if (player.IsInitialized)
        {
            DevedIdaruvBase.SetDrawRenderTexture(player, true);
            DevedIdaruvBase.SetRenderTextureSize(player, RenderTextureSize, RenderTextureSize);
        }

        yield return HomeCsvManager.LoadCharacterCsv(charaId);
        emoteLipsynch = DevedIdaruvBase.SetLipSynchInfo(player, null, null);
        // Set after both loads, so CharacterName goes on giving the previous character while this
        // one is loading.
        characterId = charaId;
        // With show false the alpha is left as it is, and PlayAppearCharacterProc can fade the
        // figure in later.
        if (show)
        {
            SetVisible(true);
        }
    }

    private IEnumerator ShowStill(int charaId, bool premium, string collectionCode)
    {
        (isMovieStill, isStill, IsHomeStill) = (false, !premium, premium);
        PutAwayMovieStill();
        characterId = charaId;
        // A premium still has lines chosen by character and collection code; an ordinary one uses
        // the same lines as the figure.
        yield return premium ? HomeCsvManager.LoadCharacterMovieStillCsv(charaId, collectionCode) : HomeCsvManager.LoadCharacterCsv(charaId);
        // Comes last, so the old figure is not unloaded until the still's lines have arrived.
        UnloadCharacter();
    }

    private RigPlayer? CreatePlayer()
    {
        var created = playerTemplate != null ? Instantiate<RigPlayer>(playerTemplate, characterPos) : null;
        created?.SceneObject.SetActive(true);
        created?.SceneObject.SetLayer(targetLayer);
        // An order of -99 adds nothing, while an order of 5, say, adds a canvas that overrides the
        // inherited sorting and draws at 5.
        if (created != null && orderInLayer != DefaultOrderInLayer)
        {
            var canvas = created.SceneObject.AddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, orderInLayer);
        }

        return created;
    }

    private IEnumerator FadeInFigure(float seconds)
    {
        if (player == null)
        {
            yield break;
        }

        player.Enabled = true;
        var fade = DevedIdaruvBase.TweenAlpha(player, 1, seconds);
        // A null tween ends the wait at once, so the figure then appears without a fade.
        yield return new WaitWhile(() => fade != null && fade.IsPlaying);
        // The tween changed only the alpha; this also records the figure as active and brings the
        // still's alpha to 1.
        SetVisible(true);
    }

    /// <summary>
    /// Sets the alpha with a zero-length tween. The active flag changes only when a player exists,
    /// but the still's alpha is set either way, since a still can be up with no figure.
    /// </summary>
    private void SetVisible(bool visible)
    {
        if (player != null)
        {
            isActiveCharacter = visible;
            DevedIdaruvBase.TweenAlpha(player, visible ? 1 : 0, 0);
        }

        SetStillAlpha(visible ? 1 : 0);
    }
}
