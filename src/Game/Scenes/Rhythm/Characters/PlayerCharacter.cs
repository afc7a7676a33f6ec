/*
 * Shows a runner as one image whose texture is switched by events written into the animator's
 * clips. Initialize loads the textures, places the runner at the bottom lane and starts the first
 * clip, and must have finished before orders are given. From then on the clips call
 * SetAnimationTex with a motion's name. A hit tints the image for some frames, and notes touching
 * the collider go to the callback from SetTriggerEvent. A helper uses the same object with shadow
 * and collider off, hidden until it is ordered in.
 */
using MIRLAK.AssetBundle;
using MIRLAK.Data;
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

/// <summary>A member of the player's team on the stage: one picture, swapped by the events of its clips.</summary>
public partial class PlayerCharacter : Behaviour
{
    public const string PlayerTag = "Player";
    public const string TexColorDamage = "#FF554E";

    private const string RunState = "Player_Chara";
    private const string EffectPrefix = "fx_";
    private const int DamageColorFrames = 14;
    /// <summary>
    /// Must agree with the run1 to run4 entries below, since PictureEventsOf builds those names
    /// from it.
    /// </summary>
    private const int RunPictures = 4;

    /// <summary>
    /// Each name is at once the key in loadedTextures, the ending of the asset's name and the
    /// argument of a clip event, so a new motion needs all three to agree.
    /// </summary>
    public static readonly string[] MotionTextureNames =
    [
        "attack_a", "attack_b", "attack_double", "attack_down", "attack_jump", "attack_long", "damage", "jump", "lose", "ride",
        "run1", "run2", "run3", "run4",
    ];

    protected static readonly Color colorDamage = Color.Parse(TexColorDamage);

    /// <summary>The release tag of the pictures.</summary>
    public string AssetTag = "";

    [Bound] protected Animator animatorMain = null!;

    protected InitializeParamBase initParam = new();

    private readonly Dictionary<string, Texture> loadedTextures = [];
    private readonly List<PlayerCharacter> otherCharacters = [];

    [Bound] private RectTransform rootShadow = null!;
    [Bound] private RectTransform rootMoveY = null!;
    [Bound] private RectTransform rootCharacter = null!;
    [Bound] private ParticleSystem? particleSmoke;
    [Bound] private ParticleSystem? particleEnteringCharacter;
    [Bound] private ParticleSystem? particleHelpCharacter;
    [Bound] private RawImage? imageTex;
    [Bound] private ColliderObject? collider;

    private bool isSetDamageColor;
    private Color initTexColor = Color.White;
    /// <summary>
    /// The frame number of the latest hit; another hit overwrites it and so prolongs the tint.
    /// </summary>
    private int SetDamageColorFrameCount;
    private bool isInitilaizedAnimationEvents;
    private bool isHelpCharacter;
    private Action<NotesObject?>? onTriggerNotesObject;
    private Canvas? overrideCanvas;

    public Action? OnExitHelpCharacter { get; set; }

    /// <summary>
    /// A team member's data wins over the preview's charaId, even when it yields 0 for a missing
    /// card. Parameters that are not for a player give 0.
    /// </summary>
    public int CharaID => Member?.charaData?.CharaID ?? Member?.charaId ?? 0;

    public int CostumeCode => Member?.charaData?.GetCostumeCode() ?? CostumeCodeOf(Member?.costumeId ?? 0);

    public virtual CardDataManager.CharaCardData[]? CharaCard => Member?.charaData?.cardData is { } card ? [card] : null;

    public RectTransform RootMoveY => rootMoveY;

    private InitializeParamPlayer? Member => initParam as InitializeParamPlayer;

    public virtual IEnumerator Initialize(InitializeParamBase param)
    {
        // Has to come first: the ids, the helper flag and the lane anchors are read from it by the
        // steps below.
        initParam = param;
        overrideCanvas = SceneObject.GetOrAddComponent<Canvas>();
        isHelpCharacter = Member?.helpChara ?? false;
        collider?.Initialize(OnTrigger);
        // Waits for the pictures before a clip is played, because an event whose texture is
        // missing leaves the image unchanged.
        yield return LoadTextures();

        if (isHelpCharacter)
        {
            rootShadow.SceneObject.SetActive(false);
            rootCharacter.SceneObject.SetActive(false);
            collider?.SetEnableCollider(false);
        }

        collider?.SetEnableDebugRender(false);
        InitializeAnimationEvents();
        // The colour that ClearTexColor returns to, so it has to be read before any hit tints the
        // image.
        initTexColor = imageTex?.Color ?? Color.White;
        MovePositionImmediate(NotesLaneType.Bottom);
        // Set directly instead of through ChangeAnimation, so the starting pose does not count as
        // a previous order.
        currentAnimationParam = new PlayerAnimationParam();
        PlayAnimation(GetAnimationName(currentAnimationParam), 0);
        SetOption();
    }

    /// <summary>Only loads the pictures and runs on the spot.</summary>
    public virtual IEnumerator InitializeForCostumeChangeModal(InitializeParamBase param)
    {
        initParam = param;
        collider?.SetEnableDebugRender(false);
        InitializeAnimationEvents();
        yield return LoadTextures();
        PlayAnimation(RunState, 0);
        yield return null;
    }

    public virtual void InitializeAnimationEvents()
    {
        if (!isInitilaizedAnimationEvents)
        {
            isInitilaizedAnimationEvents = true;
            animatorMain.Clips.ForEach(clip => clip.SetEvents(PictureEventsOf(clip)));
        }
    }

    /// <summary>The pictures of the character's motions, of which its image shows one at a time.</summary>
    public IEnumerable<Texture> LoadedTextures => loadedTextures.Values;

    public virtual IEnumerator LoadTextures()
    {
        loadedTextures.Clear();
        // ToList starts all the loads at once. Left lazy, each load would begin only after the one
        // before it had finished.
        var loads = MotionTextureNames.Select(motion => (motion, LoadPicture(CharaID, CostumeCode, motion, AssetTag))).ToList();
        foreach (var (motion, load) in loads)
        {
            yield return load;
            // A picture that fails to load is left out, and SetAnimationTex then keeps showing the
            // one before.
            if (load.GetAsset<Texture>() is { } texture)
            {
                loadedTextures[motion] = texture;
            }
        }
    }

    /// <summary>
    /// Called by name from the clip events, with the motion as its string argument, so the
    /// signature must stay as it is.
    /// </summary>
    public virtual void SetAnimationTex(string key)
    {
        if (loadedTextures.TryGetValue(key, out var texture))
        {
            imageTex?.Texture = texture;
        }
    }

    public virtual void SetDamageColor()
    {
        imageTex?.Color = colorDamage;
        isSetDamageColor = true;
        SetDamageColorFrameCount = Time.FrameCount;
    }

    public virtual void ClearTexColor()
    {
        imageTex?.Color = initTexColor;
        isSetDamageColor = false;
    }

    public virtual void Entering(bool playFx, bool playInitMotion)
    {
        SceneObject.SetActive(true);
        PlayEffect(playFx ? particleEnteringCharacter : null);
        if (playInitMotion)
        {
            Order(PlayerState.Run, NotesLaneType.Bottom);
        }
    }

    public virtual void Exiting() => SceneObject.SetActive(false);

    public void PlayExitHelpCharacter(bool playFx)
    {
        rootCharacter.SceneObject.SetActive(false);
        PlayEffect(playFx ? particleHelpCharacter : null);
        // Changes the recorded state alone; no clip or move is started. The picture is hidden
        // before the callback runs.
        currentAnimationParam?.state = PlayerState.Run;
        OnExitHelpCharacter?.Invoke();
    }

    /// <summary>
    /// Freezes the clip only. Moves and timers follow the deltas given to UpdateTime, so the caller
    /// has to hold those back as well.
    /// </summary>
    public void OnChangedPauseGame(bool isPaused) => animatorMain.Speed = isPaused ? 0 : 1;

    /// <summary>
    /// Holds one callback; a later call replaces the earlier one.
    /// </summary>
    public void SetTriggerEvent(Action<NotesObject?> callback) => onTriggerNotesObject = callback;

    /// <summary>
    /// Adds a member for keeping step while running; a repeated one is ignored. The link goes one
    /// way, so the other member needs its own call.
    /// </summary>
    public void AddOtherCharacter(PlayerCharacter other)
    {
        if (!otherCharacters.Contains(other))
        {
            otherCharacters.Add(other);
        }
    }

    public void SetOption()
    {
        SceneObject.RemoveRhythmGameParticlesInChilren();
        if (!SaveData.Instance.userData.IsBattleEffect)
        {
            Transform.RemoveObject(EffectPrefix);
        }
    }

    /// <summary>
    /// Character 7 in costume 1 with the motion jump loads ch0070001_jump.
    /// </summary>
    protected static AssetBundles.Operation LoadPicture(int charaId, int costumeCode, string motion, string tag) => AssetBundles.Manager.LoadAsset(
        Utility.GetRhythmGameCharacterTextureAssetBundleName(charaId, costumeCode), $"ch{charaId:D3}{costumeCode:D4}_{motion}", typeof(Texture), tag);

    protected override void OnStart() =>
        Array.ForEach(GetComponentsInChildren<Transform>(includeInactive: true), part => part.SceneObject.Tag = PlayerTag);

    protected void UpdateDamageColor()
    {
        // A hit on frame 100 is still tinted on frame 114 and cleared on frame 115.
        if (isSetDamageColor && Time.FrameCount - SetDamageColorFrameCount > DamageColorFrames)
        {
            ClearTexColor();
        }
    }

    private static void PlayEffect(ParticleSystem? effect)
    {
        if (effect != null)
        {
            effect.Play();
        }
    }

    private static IEnumerable<ClipEvent> PictureEventsOf(Clip clip)
    {
        if (clip.Name == RunState)
        {
            // Keeps the times of the clip's own events and changes what they show: the first gives
            // run2, then run3, run4 and run1. A clip without events gets a single one at time 0.
            var steps = clip.Events.Select(step => step.Time).DefaultIfEmpty();
            return [.. steps.Select((time, i) => new ClipEvent(time, nameof(SetAnimationTex), $"run{((i + 1) % RunPictures) + 1}"))];
        }

        // The opening and the loop of the long attack share one picture. A clip with no picture of
        // its own ends up with no events.
        var motion = clip.Name is "attack_long_in" or LongLoopState ? LongState : clip.Name;
        return MotionTextureNames.Contains(motion) ? [new ClipEvent(0, nameof(SetAnimationTex), motion)] : [];
    }

    private void OnTrigger(ColliderObject.TriggerType type, Collider2D other)
    {
        if (type == ColliderObject.TriggerType.Enter && other.CompareTag(NotesObject.NotesObjectTag))
        {
            // The note's component sits two levels above the collider that was touched; if it is
            // not found there, the callback receives null.
            onTriggerNotesObject?.Invoke(other.Transform.Parent?.Parent?.GetComponent<NotesObject>());
        }
    }
}
