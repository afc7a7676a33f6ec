namespace RhythmGame.UI;

/// <summary>The boss's warning before an attack.</summary>
public sealed class BossCutInUI : Behaviour
{
    public enum MessageType
    {
        Attack = 0,
        Barrage = 1,
    }
}
