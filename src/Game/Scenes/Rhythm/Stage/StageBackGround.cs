namespace RhythmGame;

/// <summary>The moving scenery behind the lanes.</summary>
public class StageBackGround : Behaviour
{
    public void SetEnableAnimations(bool enable) => NotBuilt.Yet("Stage scenery");

    public void SetEnableParticles(bool enable) => NotBuilt.Yet("Stage scenery");
}
