namespace MIRLAK.SceneVidivozu.UI.BG;

/// <summary>A row of bars that follow the music's own source: voices and effects move none of them, and music played through the cue
/// players, which has no such source, leaves them standing as they are.</summary>
public sealed class SpectrumBackGround : CustomBgBase
{
    private const int spectrumSize = 4096;

    private static readonly float[] ThirdOctaves =
    [
        12.5f, 16, 20, 25, 31.5f, 40, 50, 63, 80, 100, 125, 160, 200, 250, 315, 400, 500,
        630, 800, 1000, 1250, 1600, 2000, 2500, 3150, 4000, 5000, 6300, 8000, 10000, 12500, 16000, 20000,
    ];

    private static readonly float[][] middleFrequenciesForBands =
    [
        [125, 500, 1000, 2000],
        [250, 400, 600, 800],
        [63, 125, 500, 1000, 2000, 4000, 6000, 8000],
        [31.5f, 63, 125, 250, 500, 1000, 2000, 4000, 8000, 16000],
        ThirdOctaves[3..29],
        ThirdOctaves,
    ];

    private static readonly float[] bandwidthForBands = [1.414f, 1.26f, 1.414f, 1.414f, 1.122f, 1.122f];

    private readonly List<RectTransform> objs = [];
    private readonly float[] spectrum = new float[spectrumSize];

    [Bound] private RectTransform? copyImage;
    [Bound] private RectTransform? rootObj;
    [Bound] private float drawInterval = 3;
    [Bound] private float sizeHeightRatio = 3000;
    [Bound] private float sensibility = 8;
    [Bound] private FftWindow window = FftWindow.BlackmanHarris;

    private BandType bandType = BandType.TwentySixBand;
    private int[] freqDatas = [];
    private float[] beforeLevels = [];

    /// <summary>The ways of parting the spectrum into bands.</summary>
    public enum BandType
    {
        FourBand = 0,
        FourBandVisual = 1,
        EightBand = 2,
        TenBand = 3,
        TwentySixBand = 4,
        ThirtyThreeBand = 5,
    }

    private float[] Bands => middleFrequenciesForBands[(int)bandType];

    public static int FrequencyToSpectrumIndex(float[] rawSpectrum, float f) =>
        Math.Clamp((int)MathF.Floor(f / Mixer.SampleRate * 2 * rawSpectrum.Length), 0, rawSpectrum.Length - 1);

    public int CalcCreateSpectrumNum() => rootObj == null || copyImage == null ? 0 : (int)(rootObj.Rect.Width / (copyImage.Rect.Width + drawInterval));

    /// <summary>Takes the table whose number of bands is nearest to the number of bars, and gives each bar its band.</summary>
    public void SetBandType(int create_obj_num)
    {
        var nearest = Enum.GetValues<BandType>()
            .GroupBy(type => Math.Abs(middleFrequenciesForBands[(int)type].Length - create_obj_num))
            .OrderBy(group => group.Key)
            .First();
        bandType = nearest.ElementAt(nearest.Key == 0 ? 0 : Randomness.Range(0, nearest.Count()));
        freqDatas = [.. Enumerable.Range(0, create_obj_num).Select(bar => (int)((float)bar / create_obj_num * (Bands.Length - 1)))];
        beforeLevels = new float[create_obj_num];
    }

    /// <summary>The bars that share a band spread evenly up to the next one.</summary>
    public float CalcFreqBands(int obj_index)
    {
        if (objs.Count == 0 || obj_index < 0 || obj_index >= freqDatas.Length)
        {
            return 0;
        }

        var band = freqDatas[obj_index];
        var share = (float)(obj_index - Array.IndexOf(freqDatas, band)) / freqDatas.AsSpan().Count(band);
        return float.Lerp(Bands[band], Bands[Math.Min(band + 1, Bands.Length - 1)], share);
    }

    public void CreateObject()
    {
        if (copyImage == null)
        {
            return;
        }

        var (count, width) = (CalcCreateSpectrumNum(), copyImage.Rect.Width);
        SetBandType(count);
        for (var index = 0; index < count && Instantiate<RectTransform>(copyImage.SceneObject, rootObj) is { } bar; index++)
        {
            bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0.5f, 0);
            bar.AnchoredPosition = new Vector2((index - (count / 2)) * (width + drawInterval), 0);
            bar.SizeDelta = new Vector2(width, 0);
            SetActive(bar, true);
            objs.Add(bar);
        }
    }

    /// <summary>Destroys the bars, the last first, and forgets their levels; the list of bars and their bands stay as they are.</summary>
    public void ReleaseDatas()
    {
        for (var index = objs.Count - 1; index >= 0; index--)
        {
            Destroy(objs[index].SceneObject);
        }

        Array.Clear(beforeLevels);
    }

    protected override void OnStart() => CreateObject();

    protected override void OnFrame()
    {
        if (objs.Count == 0 || Sound.Manager.CurrentBgmSource?.Source is not { } source)
        {
            return;
        }

        source.GetSpectrumData(spectrum, 0, window);

        var (factor, kept) = (bandwidthForBands[(int)bandType], MathF.Exp(-sensibility * Time.Delta));
        foreach (var (index, bar) in objs.Index())
        {
            if (bar == null)
            {
                continue;
            }

            var middle = CalcFreqBands(index);
            var peak = 0f;
            foreach (var level in spectrum.AsSpan(FrequencyToSpectrumIndex(spectrum, middle / factor)..(FrequencyToSpectrumIndex(spectrum, middle * factor) + 1)))
            {
                peak = MathF.Max(peak, level);
            }

            beforeLevels[index] = peak - (kept * (peak - beforeLevels[index]));
            bar.SizeDelta = bar.SizeDelta with { Y = beforeLevels[index] * sizeHeightRatio };
        }
    }
}
