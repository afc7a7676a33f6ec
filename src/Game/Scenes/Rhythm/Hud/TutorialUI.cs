namespace RhythmGame.UI;

/// <summary>The overlay of a tutorial battle.</summary>
public sealed class TutorialUI : Behaviour
{
    [Bound] private PushButton buttonSkip = null!;

    public PushButton SkipButton => buttonSkip;
}
