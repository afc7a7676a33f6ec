namespace Hexmoor.Server;

/// <summary>The step that the player has reached in each tutorial, and the starter card.</summary>
public sealed class TutorialProgress : PlayerState
{
    public const int NameInput = 120;
    public const int FirstStory = 130;
    public const int End = 1000;

    public TutorialType Prologue = TutorialType.TolbarPrologue2;
    public Dictionary<TutorialType, int> Steps = [];
    public int StarterCard;
    public bool HasStarterCard;

    public int OpeningStep => Steps.GetValueOrDefault(Prologue);

    /// <summary>
    /// Reports travel on several queues and can overtake each other, so the guided opening only moves on and a finished tutorial stays so.
    /// The others are not numbered in the order in which they are passed.
    /// </summary>
    public void Record(TutorialType type, int step)
    {
        Refusal.Unless(Enum.IsDefined(type) && step is >= 0 and <= End, $"There is no step {step} of tutorial {(int)type}.");
        var current = Steps.GetValueOrDefault(type);
        if (step == current || current == End || (type == Prologue && step < current))
        {
            return;
        }

        Steps[type] = step;
        Player.Announce(new Advanced(type, step));
    }

    /// <summary>A tutorial has reached a step.</summary>
    public sealed record Advanced(TutorialType Type, int Step);
}
