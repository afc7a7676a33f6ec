/*
 * Follows one FeverStage through fade in, fade out and a second fade in, watching whether the
 * scenery's bound "overhead" node stays active. The steps build on each other, so their order
 * matters. Pass moves the clock on between checks, by spans chosen around the template's clips of
 * 0.2 s in and 0.4 s out.
 */
using RhythmGame;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class FeverSceneryTests : EngineTest
{
    static FeverSceneryTests() => Templates.Add("""
        <Library>
          <Template path="Test/Scenery" view="RhythmGame.StageBackGround">
            <Shape name="Sky"/>
            <Node name="Overhead" field="overhead"><Shape name="Lanterns"/></Node>
          </Template>
          <Template path="Test/FeverScenery" view="RhythmGame.FeverStage">
            <Shape name="FeverSky"/>
            <Clip name="Fever_BG_In" length="0.2" alpha="0 1"/>
            <Clip name="Fever_BG_Out" length="0.4" alpha="1 0"/>
          </Template>
        </Library>
        """);

    [Fact]
    public void WhatAFullyShownFeverHidesIsUnpaintedOnlyUntilItStartsToFadeOut()
    {
        var scenery = Templates.Instantiate<StageBackGround>("Test/Scenery");
        var fever = Templates.Instantiate<FeverStage>("Test/FeverScenery");
        var overhead = scenery.SceneObject.Transform.Find("Overhead")!.SceneObject;
        fever.SceneObject.SetActive(false);

        fever.FadeIn(scenery);
        // Halfway through the 0.2 s clip; the next 0.3 s carry it past the end.
        Pass(0.1f);
        Assert.True(overhead.ActiveSelf, "painted while the fever fades in");
        Pass(0.3f);
        Assert.False(overhead.ActiveSelf, "unpainted once the fever is fully shown");
        Assert.True(scenery.SceneObject.Transform.Find("Sky")!.SceneObject.ActiveSelf);

        fever.FadeOut();
        Assert.True(overhead.ActiveSelf, "painted again as the fade out starts");
        Pass(0.6f);
        Assert.False(fever.SceneObject.ActiveSelf);
        Assert.True(overhead.ActiveSelf);

        // No scenery is passed this time, yet the overhead must hide again, so the link from the
        // first call has to outlast a fade out.
        fever.FadeIn();
        Pass(0.3f);
        Assert.False(overhead.ActiveSelf, "a second fever hides it again");
        scenery.SetCovered(false);
        Assert.True(overhead.ActiveSelf);
    }

    private static void Pass(float seconds)
    {
        // Runs whole steps of 0.05 s, so 0.1 gives two; a remainder from float rounding can add
        // one more.
        for (var left = seconds; left > 0; left -= 0.05f)
        {
            FrameLoop.Step(0.05f);
        }
    }
}
