using Sound;

namespace Test;

/// <summary>Plays a piece of music and stands the sound's spectrum in a ring of bars around the middle.</summary>
public sealed class Test_Audio : Behaviour
{
    private const int Bands = 128;
    private const float Radius = 260;
    private const float Height = 20;

    /// <summary>The music to play, by its cue.</summary>
    public string clip = "";

    [Bound] public RectTransform? cube;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Test_LoginSetup.InitHeld(this);
        if (clip.Length > 0)
        {
            Sound.Manager.PlayBGM(clip, null, BgmFadeType.CutInOut, 0, true, SoundSource.DefaultVolume);
        }

        if (cube is null)
        {
            yield break;
        }

        // The output's spectrum comes in many narrow bins; each bar stands for an equal share of them, by its loudest.
        var spectrum = new float[OutputSpectrum.Size];
        var levels = new float[Bands];
        var bars = new RectTransform[Bands];
        for (var i = 0; i < Bands; i++)
        {
            var angle = 2 * MathF.PI * i / Bands;
            bars[i] = Instantiate(cube, cube.Parent);
            bars[i].AnchoredPosition = new Vector2(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle));
            bars[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - (MathF.PI / 2));
            bars[i].SceneObject.SetActive(true);
        }

        while (true)
        {
            if (CueSoundManager.BGM.IsPlaying() && OutputSpectrum.TryRead(spectrum))
            {
                Bin(spectrum, levels);
                for (var i = 0; i < Bands; i++)
                {
                    bars[i].LocalScale = bars[i].LocalScale with { Y = 1 + (Height * levels[i]) };
                }
            }

            yield return null;
        }
    }

    /// <summary>Folds the spectrum into as many bands as <paramref name="bands"/> holds, each the loudest of its bins.</summary>
    public static void Bin(ReadOnlySpan<float> spectrum, Span<float> bands)
    {
        var width = spectrum.Length / bands.Length;
        for (var band = 0; band < bands.Length; band++)
        {
            var loudest = 0f;
            foreach (var level in spectrum.Slice(band * width, width))
            {
                loudest = MathF.Max(loudest, level);
            }

            bands[band] = loudest;
        }
    }
}

/// <summary>Plays the home's first four voices in turn on the Return key, with the mouth following the voice.</summary>
public sealed class PlayVoice : BehaviourBase
{
    private static readonly string[] Voices = ["VO002_home001_01", "VO002_home001_02", "VO002_home001_03", "VO002_home001_04"];

    public int m_voiceKind;
    public bool m_isInitialized;

    [Bound] public Shape? mouth;

    public void Play()
    {
        if (!m_isInitialized)
        {
            SetupLipSyncSource();
        }

        CueSoundManager.Voice.StopAll();
        Sound.Manager.PlayVoice(Voices[m_voiceKind]);
        m_voiceKind = (m_voiceKind + 1) % Voices.Length;
    }

    /// <summary>The mouth follows the voice source once the scene has one to move.</summary>
    public void SetupLipSyncSource() => m_isInitialized = mouth != null;

    protected override void OnStart() => StartRoutine(Test_LoginSetup.InitHeld(this));

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Enter))
        {
            Play();
        }

        if (m_isInitialized && mouth != null)
        {
            mouth.RectTransform.LocalScale = mouth.RectTransform.LocalScale with { Y = 0.3f + CueSoundManager.Voice.Loudness };
        }
    }
}
