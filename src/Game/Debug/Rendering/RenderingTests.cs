/*
 * Holds small test scenes for asset bundles, movie playback and graphics settings.
 * Test_AssetBundle signs in, builds a character, unloads the bundles and builds it again beside
 * the first, while MovieTestScene loops a shipped movie. GraphicOptionTest ties sliders and
 * toggles to engine settings: its Run copies the current settings into the controls, and later
 * changes go back through the OnChange methods. Code that scales with the resolution registers a
 * listener there and is called with a factor.
 */
using System.Globalization;
using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;

namespace Test;

/// <summary>The bundle manager: the manifest, a layered character from a bundle, every bundle unloaded, and the character again.</summary>
public sealed class Test_AssetBundle : Behaviour
{
    private const int CharaId = 6;
    private const int BodyType = 1;
    private const float SecondOffset = 360;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // Only the game server names the asset server, so the test signs in first.
        var signIn = SceneObject.AddComponent<Test_LoginSetup>();
        yield return signIn.StartRoutine(signIn.Init());
        yield return Manager.DownloadManifest();
        // CharaId 6 is padded to three digits, so the name asked for is chara006.
        var bundleName = MIRLAK.AssetBundle.Utility.GetEmoteAssetBundleName(string.Format(CultureInfo.InvariantCulture, "chara{0:000}", CharaId));
        yield return Manager.LoadAsset(bundleName, "", null, "");
        yield return Build("chara006", 0);

        // Unloading between the two figures makes the second LoadAsset bring the bundle in again
        // instead of finding it loaded.
        Manager.UnloadAssetAll(false);
        yield return Manager.LoadAsset(bundleName, "", null, "");

        // The second stands beside the first, one figure's width along.
        yield return Build("chara006_1", SecondOffset);
    }

    private IEnumerator Build(string name, float x)
    {
        var figure = new SceneObject(name, Transform).AddComponent<RigPlayer>();
        figure.RectTransform.SizeDelta = new Vector2(SecondOffset, 640);
        // Taking off half a width centres the pair: x = 0 gives -180 and x = 360 gives 180, with
        // each figure 360 wide.
        figure.RectTransform.AnchoredPosition = new Vector2(x - (SecondOffset / 2), 0);
        yield return MIRLAK.Emote.Loader.LoadCharacter(figure, CharaId, BodyType, tag: "");
    }
}

/// <summary>A sample movie of the shipped files, looped.</summary>
public sealed class MovieTestScene : Behaviour
{
    private const string SampleMovie = "Prologue.mp4";

    [Bound] public VideoView? displayUGUI;

    public MoviePlayer? moviePlayer;

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>
    /// The player is a plain object that this scene creates, so the scene must dispose of it; it is
    /// null if Run has not started.
    /// </summary>
    protected override void OnDestroy() => moviePlayer?.Dispose();

    private IEnumerator Run()
    {
        moviePlayer = new MoviePlayer();
        moviePlayer.Init(Transform);
        yield return moviePlayer.Prepare(Path.Combine(Application.StreamingAssetsPath, SampleMovie), "");
        yield return moviePlayer.Play(null, displayUGUI, bSetSize: false);
        moviePlayer.MediaPlayer?.Loop = true;
    }
}

/// <summary>
/// Graphics switches for developers: the quality level, the overall resolution, a resolution factor for listeners, the room-date
/// characters' lip sync and the particles. The engine has no lights, light probes, post-processing volumes, shadows or cloth to switch.
/// </summary>
public sealed class GraphicOptionTest : SingletonBase<GraphicOptionTest>
{
    /// <summary>
    /// The index is the engine's quality level, so the order matters, and a level must lie within 0
    /// to 5 to have a name.
    /// </summary>
    public static readonly string[] qualityName = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    [Bound] public Slider? m_qualitySlider;
    [Bound] public Label? m_qualityText;
    [Bound] public Slider? m_allResolutionSlider;
    [Bound] public Label? m_allResolutionText;
    [Bound] public Slider? m_slider;
    [Bound] public Toggle? m_lipSync;

    public ParticleSystem[] m_particles = [];
    public int m_qualityLevel;

    /// <summary>
    /// Removal looks for an equal delegate, so a listener must be removed with the same method or
    /// stored lambda that was added.
    /// </summary>
    private readonly List<Action<float>> m_onChangeOption = [];

    public void OnChangeQuality(float value)
    {
        // The value is rounded up and then held within the names: 2.1 gives 3, and 7 gives 5.
        var level = Math.Clamp((int)MathF.Ceiling(value), 0, qualityName.Length - 1);
        SetQualityText(level);
        Screen.QualityLevel = level;
    }

    /// <summary>
    /// The toggle means lip sync is on, while the flag means it is forced off, hence the negation
    /// here and in Run.
    /// </summary>
    public void OnChangeLipSync(bool on) => RoomDate.RoomDateCharacterController.isLipForceOff = !on;

    public void OnChangeResolutionAll()
    {
        // The cast drops the fraction, so 1.9 still selects step 1, a ratio of 0.7. A missing
        // slider counts as 0, the full resolution.
        var (ratio, word) = (int)(m_allResolutionSlider?.Value ?? 0) switch
        {
            0 => (1.0f, "高"),
            1 => (0.7f, "中"),
            2 => (0.5f, "低"),
            _ => (1.0f, "中"),
        };
        ScreenManager.ChangeResolution(ratio);
        SetResolutionText(word);
        // The factor has not changed, but the resolution beneath it has, so the listeners are
        // called again.
        OnChangeResolution();
    }

    public void OnChangeResolution()
    {
        // Each step of the slider takes off a tenth: 3 gives 0.7, and 0 or a missing slider gives
        // 1.
        var factor = 1 - (0.1f * (m_slider?.Value ?? 0));
        // The loop walks a copy, so a listener may add or remove listeners during its call without
        // breaking the enumeration.
        foreach (var listener in m_onChangeOption.ToArray())
        {
            listener(factor);
        }
    }

    public void OnChangeParticles(bool on) => Array.ForEach(m_particles, particles => particles.SceneObject.SetActive(on));

    public void AddChangeOptionEvent(Action<float> listener) => m_onChangeOption.Add(listener);

    public void RemoveChangeOptionEvent(Action<float> listener) => m_onChangeOption.Remove(listener);

    /// <summary>
    /// Inactive systems are included because OnChangeParticles switches whole objects off; without
    /// them a new search would lose those and they could not be switched on again.
    /// </summary>
    public void InitOjbects() => m_particles = FindObjectsOfType<ParticleSystem>(includeInactive: true);

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        m_qualityLevel = Screen.QualityLevel;
        if (m_qualitySlider is not null)
        {
            // Listeners are detached while the current level is copied in, so that setting the
            // slider does not call OnChangeQuality. The lip sync toggle below follows the same
            // order.
            m_qualitySlider.ValueChanged.RemoveAllListeners();
            m_qualitySlider.Value = m_qualityLevel;
            m_qualitySlider.ValueChanged.AddListener(OnChangeQuality);
        }

        SetQualityText(m_qualityLevel);
        if (m_lipSync is not null)
        {
            m_lipSync.ValueChanged.RemoveAllListeners();
            m_lipSync.IsOn = !RoomDate.RoomDateCharacterController.isLipForceOff;
            m_lipSync.ValueChanged.AddListener(OnChangeLipSync);
        }

        // Reverses the table in OnChangeResolutionAll: a ratio of 0.7 gives position 1. The exact
        // comparison works for ratios set from those same constants; any other gives -1, which
        // leaves the slider alone.
        var (position, word) = ScreenManager.BaseResolutionRatio switch
        {
            0.5f => (2, "低"),
            0.7f => (1, "中"),
            1.0f => (0, "高"),
            _ => (-1, "中"),
        };
        if (position >= 0 && m_allResolutionSlider is not null)
        {
            // This slider's listeners are not attached in this class, so they are kept, and the
            // position is set without calling them.
            m_allResolutionSlider.SetWithoutNotify(position);
        }

        SetResolutionText(word);
        // Particle systems created during the first half second are still found by the search that
        // follows.
        yield return new WaitForSeconds(0.5f);
        InitOjbects();
    }

    private void SetQualityText(int level) => m_qualityText?.Text = "品質 (" + qualityName[level] + ")";

    private void SetResolutionText(string word) => m_allResolutionText?.Text = "全体解像度（" + word + "）";
}

/// <summary>The parts of a movie test view.</summary>
public sealed class Test_Movie : UIBase
{
    [Bound] public RawImage? image;
    [Bound] public PushButton? button;
    [Bound] public PushButton? buttonStop;
}

/// <summary>A particle test object.</summary>
public sealed class Test_Particle : BehaviourBase;

/// <summary>A skeletal-animation test view.</summary>
public sealed class Test_SkeletalAnimation : UIBase;
