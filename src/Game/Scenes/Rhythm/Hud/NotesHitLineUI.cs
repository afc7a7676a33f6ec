namespace RhythmGame.UI;

/// <summary>A developer's view of the judgement zones.</summary>
public sealed class NotesHitLineUI : Behaviour
{
    public void SetHitZone() => NotBuilt.Yet("Battle display", false);

    public void SetEnableLines(bool enable) => NotBuilt.Yet("Battle display", false);
}
