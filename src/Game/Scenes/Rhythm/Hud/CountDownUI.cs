namespace RhythmGame.UI;

/// <summary>The count before play goes on.</summary>
public sealed class CountDownUI : Behaviour
{
    public bool IsPlaying() => NotBuilt.Yet("Battle display", false);
}
