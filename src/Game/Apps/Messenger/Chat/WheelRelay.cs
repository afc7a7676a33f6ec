namespace MIRLAK.Chat.Room;

/// <summary>Hands the wheel, turned over the area above the reply form, to the log that lies under it.</summary>
public sealed class WheelRelay : Behaviour, IScrollHandler
{
    public Action<PointerEvent>? Turned { get; set; }

    public void OnScroll(PointerEvent pointer) => Turned?.Invoke(pointer);
}
