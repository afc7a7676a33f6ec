using MIRLAK.SceneVidivozu.UI.BG;

namespace Hexmoor.Game.Tests.DressUp;

public sealed class SpectrumBackgroundTests : EngineTest
{
    static SpectrumBackgroundTests() => Templates.Add("""
        <Library>
          <Template path="Test/Spectrum" with="Canvas">
            <Node view="MIRLAK.SceneVidivozu.UI.BG.SpectrumBackGround">
              <Node field="rootObj" width="230" bottom="0" height="100"/>
              <Shape field="copyImage" size="20,0" active="false"/>
            </Node>
          </Template>
        </Library>
        """);

    public override void Dispose()
    {
        Mixer.Reset();
        base.Dispose();
    }

    // The bars follow the music's own source, never the whole output: a loud sound on a cue player, as the music, voices and effects
    // all play here, leaves them standing.
    [Fact]
    public void SoundOnTheCuePlayersLeavesTheBarsStanding()
    {
        var background = Templates.Instantiate("Test/Spectrum").GetComponentInChildren<SpectrumBackGround>(includeInactive: true)!;
        var player = new CuePlayer { Loop = true };
        player.Play(new PcmWaveform(Mixer.SampleRate, 1,
            [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => (short)(30000 * Math.Sin(Math.Tau * 500 * i / Mixer.SampleRate)))]));

        var buffer = new float[2 * 1024];
        for (var frame = 0; frame < 30; frame++)
        {
            Mixer.Render(buffer);
            FrameLoop.Step(1 / 60f);
        }

        // 230 / (20 + 3): ten bars, the copies of the hidden template.
        var bars = background.GetComponentsInChildren<Shape>();
        Assert.Equal(10, bars.Length);
        Assert.All(bars, bar => Assert.Equal(0, bar.RectTransform.SizeDelta.Y));
    }
}
