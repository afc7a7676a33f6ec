namespace RhythmGame.UI;

/// <summary>The mark at which the notes of a lane are hit.</summary>
public sealed class HitPointMarkUI : Behaviour
{
    public RectTransform HitPoint => RectTransform;

    public void SetEnableAnimation(bool enable) => NotBuilt.Yet("Battle display", false);
}
