namespace EngineUtil.Animation;

/// <summary>Plays any clip by name, and tells when it has ended.</summary>
public class AnimationBase : AnimationFinishListener
{
    /// <summary>An earlier operation that is still pending never finishes, and a routine waiting on it is stopped.</summary>
    public Operation Play(string? name, Action? action = null, bool isImmediate = false)
    {
        var operation = new Operation(Player, action);
        if (IsActiveAndEnabled && isImmediate && JumpToEnd(name))
        {
            FinishAtOnce(operation);
        }
        else
        {
            PlayFor(operation, name);
        }

        return operation;
    }

    public void Skip(string name) => JumpToEnd(name);

    /// <summary>Skips as soon as the object is shown.</summary>
    public IEnumerator WaitSkip(string name)
    {
        while (!IsActiveAndEnabled && !IsDestroyed)
        {
            yield return null;
        }

        Skip(name);
    }

    public sealed class Operation(ClipPlayer? animation, Action? action) : AnimationOperation(animation, action);
}
