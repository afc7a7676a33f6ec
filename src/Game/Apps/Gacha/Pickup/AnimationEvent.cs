/*
 * Passes calls made by name from animation clips on to two assignable actions; the skill flag
 * methods are empty, so those events have no effect.
 */
namespace MIRLAK.Modal.Pickup;

/// <summary>Receives the events of the showcase's clips.</summary>
public sealed class AnimationEvent : Behaviour
{
    public Action? OnChangeCriticalTexture;
    public Action? OnChangeNormalTexture;

    public void ChangeCriticalTexture() => OnChangeCriticalTexture?.Invoke();

    public void ChangeNormalTexture() => OnChangeNormalTexture?.Invoke();

    public void EnableSkillAnimationFlag()
    {
    }

    public void DisableSkillAnimationFlag()
    {
    }
}
