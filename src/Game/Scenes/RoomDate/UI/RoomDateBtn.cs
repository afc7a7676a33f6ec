namespace RoomDate;

/// <summary>A button that acts only on a press that began on it and was let go without leaving it, and always looks normal afterwards.</summary>
public class RoomDateBtn : UIBase
{
    private const string NormalState = "Normal 0";

    private PushButton? btn;
    private bool isDown;

    public void Init(PushButton? btn, Action? action)
    {
        this.btn = btn;
        if (btn == null)
        {
            return;
        }

        var relay = btn.SceneObject.GetComponent<PointerRelay>() ?? btn.SceneObject.AddComponent<PointerRelay>();
        relay.Pressed = _ => isDown = true;
        relay.Released = _ =>
        {
            if (isDown)
            {
                isDown = false;
                action?.Invoke();
                StartRoutine(ResetLook());
            }
        };
        relay.Exited = _ =>
        {
            if (isDown)
            {
                isDown = false;
                StartRoutine(ResetLook());
            }
        };
    }

    private IEnumerator ResetLook()
    {
        yield return null;
        if (btn != null && btn.SceneObject.GetComponent<Animator>() is { } animator && !animator.IsInState(NormalState))
        {
            animator.Play(NormalState);
        }
    }
}
