namespace RhythmGame;

/// <summary>The scenery of a fever.</summary>
public sealed class FeverStage : StageBackGround
{
    public void FadeIn() => NotBuilt.Yet("Stage scenery");

    public void FadeOut() => NotBuilt.Yet("Stage scenery");
}
