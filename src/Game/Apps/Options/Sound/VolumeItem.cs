using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Option.Sound;

/// <summary>One channel's switch and ten-step level. A change goes into the save in memory, and is heard at once.</summary>
public abstract class VolumeItem : UIBase
{
    protected const string PreviewVoice = "VO002_home008_01";

    private const int Steps = 10;

    private static readonly (string Title, string Guide)[] Keys =
    [
        ("OPTION_SOUND_BGM", "OPTION_SOUND_BGM_DETAIL"),
        ("OPTION_SOUND_SE", "OPTION_SOUND_SE_DETAIL"),
        ("OPTION_SOUND_VOICE", "OPTION_SOUND_VOICE_DETAIL"),
    ];

    public Action? OnChange;

    [Bound] private Label? textTitle;
    [Bound] private Toggle? toggleOnOff;
    [Bound] private Label? textVolume;
    [Bound] private Slider? slider;
    [Bound] private Label? textGuide;

    /// <summary>The volume of the last preview.</summary>
    private float oldVolume;

    public float Volume
    {
        get => StoredVolume;
        set
        {
            StoredVolume = value;
            Apply();
        }
    }

    public bool IsMute
    {
        get => StoredMute;
        set
        {
            StoredMute = value;
            Apply();
        }
    }

    protected abstract float StoredVolume { get; set; }

    protected abstract bool StoredMute { get; set; }

    protected static UserData userData => SaveData.Instance.userData;

    /// <summary>What goes to the output.</summary>
    protected float Level => IsMute ? 0 : Volume;

    public virtual void Init(VolumeType volumeType)
    {
        SetText(textTitle, LocalizeManager.Get(Keys[(int)volumeType].Title));
        SetText(textGuide, LocalizeManager.Get(Keys[(int)volumeType].Guide));
        toggleOnOff?.SetWithoutNotify(!IsMute);
        SetToggleListener(toggleOnOff, ChangeToggle);
        if (slider == null)
        {
            return;
        }

        // Nothing listens while the range is set, or its clamping would overwrite the stored volume.
        slider.ValueChanged.RemoveAllListeners();
        (slider.MaxValue, slider.MinValue, slider.WholeNumbers) = (Steps, 1, true);
        slider.Value = Volume * Steps;
        slider.ValueChanged.AddListener(ChangeSlider);
        slider.SceneObject.GetOrAddComponent<PointerRelay>().Released = _ => OnRelease();
        SetText(textVolume, $"{(int)slider.Value}");
        oldVolume = Volume;
    }

    public virtual void ChangeToggle(bool on)
    {
        IsMute = !on;
        OnChange?.Invoke();
    }

    public virtual void ChangeSlider(float value)
    {
        var before = Volume;
        Volume = value / Steps;
        SetText(textVolume, $"{(int)value}");
        if (Volume != before)
        {
            OnChange?.Invoke();
        }
    }

    /// <summary>Moves the controls, as the player would.</summary>
    public void SetVolume(bool mute, float volume)
    {
        SetToggleValue(toggleOnOff, !mute);
        SetSliderValue(slider, volume * Steps);
    }

    /// <summary>Hands the stored values to the output.</summary>
    protected virtual void Apply()
    {
    }

    /// <summary>Lets the player hear a new level.</summary>
    protected virtual void Preview()
    {
    }

    private void OnRelease()
    {
        if (Volume != oldVolume)
        {
            oldVolume = Volume;
            Preview();
        }
    }
}
