/*
 * Checks that the draws that decide the game and the cosmetic ones come from separate sources, so
 * that motion on the screen cannot shift an outcome. The sources are static, so each sequence is
 * seeded just before it is drawn and then compared as a whole. Draws gives the game's sequence
 * with a chosen motion played in between.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public sealed class RandomnessTests : Stage
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(13, false)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    public void TheDrawsStayTheSameHoweverMuchCosmeticMotionHappensBetweenThem(int cosmeticDraws, bool withSparkles)
    {
        // The baseline: the same seed with nothing played between the draws.
        var expected = Draws(() => { });

        ParticleSystem? sparkles = null;
        if (withSparkles)
        {
            sparkles = Add<ParticleSystem>();
            (sparkles.Loop, sparkles.Rate, sparkles.Lifetime) = (true, 30, new Vector2(0.2f, 1));
        }

        var drawn = Draws(() =>
        {
            for (var i = 0; i < cosmeticDraws; i++)
            {
                Randomness.Cosmetic.Range(0.3f, 2f);
            }

            if (sparkles != null)
            {
                // Lets the system emit while the sequence is under way; Draws calls this 16 times,
                // some 8 seconds in all.
                Run(0.5f);
            }
        });

        Assert.Equal(expected, drawn);
        // Had no sparkle been emitted, the equal sequences would prove nothing about particles.
        Assert.True(sparkles == null || sparkles.ParticleCount > 0);
    }

    [Fact]
    public void SeedingRepeatsBothSourcesWhichNeverRunInStep()
    {
        static (int[] Outcomes, int[] Cosmetic) Both(int seed)
        {
            Randomness.Seed(seed);
            return ([.. Enumerable.Range(0, 20).Select(_ => Randomness.Range(0, 1000))],
                [.. Enumerable.Range(0, 20).Select(_ => Randomness.Cosmetic.Range(0, 1000))]);
        }

        var (outcomes, cosmetic) = Both(4);
        var again = Both(4);
        Assert.Equal(outcomes, again.Outcomes);
        Assert.Equal(cosmetic, again.Cosmetic);
        // Both lists have one seed and one range, so equal lists would mean a common sequence.
        Assert.NotEqual(outcomes, cosmetic);
        Assert.NotEqual(outcomes, Both(5).Outcomes);
    }

    [Fact]
    public void APurposesSeedsFollowTheRunsSeedAndItsUsesWhateverWasDrawnBefore()
    {
        static int[] Seeds(int seed, int drawsBefore)
        {
            Randomness.Seed(seed);
            for (var i = 0; i < drawsBefore; i++)
            {
                Randomness.Range(0, 100);
            }

            return [Randomness.SeedFor("battle"), Randomness.SeedFor("battle"), Randomness.SeedFor("visit")];
        }

        var seeds = Seeds(3, 0);
        // Seven draws beforehand leave the purposes' seeds as they were.
        Assert.Equal(seeds, Seeds(3, 7));
        // The two seeds for one purpose differ from each other too, as each use moves that purpose
        // on.
        Assert.Equal(3, seeds.Distinct().Count());
        Assert.NotEqual(seeds, Seeds(4, 0));
        Assert.All(seeds, seed => Assert.True(seed >= 0));
    }

    // Every member that draws for the game, seeded alike, with the motion played between each draw.
    private static List<float> Draws(Action between)
    {
        // Seeding here is what makes two calls comparable.
        Randomness.Seed(2);
        var drawn = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            drawn.Add(Randomness.Range(0, 100));
            between();
            drawn.Add(Randomness.Range(-1f, 1f));
            drawn.Add(Randomness.Value);
            between();
            drawn.Add(Randomness.InsideUnitCircle.X);
        }

        return drawn;
    }
}
