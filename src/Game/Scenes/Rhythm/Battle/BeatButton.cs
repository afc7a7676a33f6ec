namespace RhythmGame.UI;

/// <summary>The button of a lane. Every finger that lands on it is a tap, and it is held until the last one lifts, so two keys can take turns.</summary>
public sealed class BeatButton : ButtonExtention
{
    private readonly List<int> fingers = [];

    [Bound] private SceneObject light = null!;

    /// <summary>Whether the last press that landed was the mouse's, the desktop's one pointer, rather than a key or a finger.</summary>
    public bool IsLastPressByMouse { get; private set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            fingers.Add(pointer.FingerId);
            IsLastPressByMouse = pointer.FingerId == Input.MouseFingerId;
            light.SetActive(true);
            onPress.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (fingers.Count == 0)
        {
            return;
        }

        fingers.RemoveAll(finger => Input.FindTouch(finger) is not { IsDown: true });
        light.SetActive(fingers.Count > 0);
        (fingers.Count > 0 ? onLongPressing : onPressEnded).Invoke();
    }
}
