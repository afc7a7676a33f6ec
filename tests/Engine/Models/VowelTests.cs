/*
 * Checks that VowelAnalyser picks the right vowel from a synthetic voice and gives zeros for
 * silence. Voice builds the samples from harmonics shaped by Peak around two formants, and the
 * theory runs five vowels at three pitches each.
 */
namespace Hexmoor.Engine.Tests.Models;

public class VowelTests
{
    public static TheoryData<int, float> Voices => new() { { 0, 92 }, { 0, 178 }, { 0, 284 }, { 1, 92 }, { 1, 178 }, { 1, 284 }, { 2, 92 }, { 2, 178 },
        { 2, 284 }, { 3, 92 }, { 3, 178 }, { 3, 284 }, { 4, 92 }, { 4, 178 }, { 4, 284 }, };

    [Theory]
    [MemberData(nameof(Voices))]
    public void AVoicedVowelIsHeardAsThatVowel(int vowel, float pitch)
    {
        (float, float)[] formants = [(730, 1150), (330, 2150), (350, 820), (520, 1800), (500, 880)];
        var amounts = new float[VowelAnalyser.VowelCount];

        new VowelAnalyser().Analyse(Voice(pitch, formants[vowel]), amounts);

        // The position of the largest amount is the vowel heard, so the formant table must keep
        // the analyser's order.
        Assert.Equal(vowel, Array.IndexOf(amounts, amounts.Max()));
        Assert.InRange(amounts.Max(), 0.2f, 1);
    }

    [Fact]
    public void SilenceOpensNoMouth()
    {
        var amounts = new float[VowelAnalyser.VowelCount];
        new VowelAnalyser().Analyse(new float[1024], amounts);
        Assert.All(amounts, amount => Assert.Equal(0, amount));
    }

    /// <summary>A murmur as the cast speaks: harmonics of the pitch, falling with height, loudest near the two resonances.</summary>
    private static float[] Voice(float pitch, (float First, float Second) formants)
    {
        var samples = new float[1024];
        // Harmonics stop below 4000 Hz: a pitch of 284 gives 14 of them, the last at 3976.
        for (var n = 1; n * pitch < 4000; n++)
        {
            var hertz = n * pitch;
            var gain = ((n == 1 ? 0.6f : 0.03f) + Peak(hertz, formants.First, 130) + (0.55f * Peak(hertz, formants.Second, 170))) / MathF.Pow(n, 0.7f);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += 0.05f * gain * MathF.Sin(MathF.Tau * hertz * i / Mixer.SampleRate);
            }
        }

        return samples;
    }

    /// <summary>
    /// Gives 1 at the centre and one half at a distance of one width, so 130 Hz away from the first
    /// formant halves its part.
    /// </summary>
    private static float Peak(float hertz, float centre, float width) => 1 / (1 + ((hertz - centre) * (hertz - centre) / (width * width)));
}
