using System.Runtime.CompilerServices;

namespace Hexmoor.Engine;

/// <summary>
/// Hands pointer events to callbacks, one a kind, each set by code as a property of the relay; a relay takes only the kinds of event
/// whose handlers it declares. What a callback set by a routine holds when it returns is that routine's while it runs.
/// </summary>
public abstract class Relay : Behaviour
{
    private readonly Dictionary<string, Relayed<PointerEvent>> callbacks = [];

    public void OnPointerDown(PointerEvent pointer) => Run(nameof(PointerRelay.Pressed), pointer);

    public void OnPointerUp(PointerEvent pointer) => Run(nameof(PointerRelay.Released), pointer);

    public void OnPointerClick(PointerEvent pointer) => Run(nameof(PointerRelay.Clicked), pointer);

    public void OnPointerEnter(PointerEvent pointer) => Run(nameof(PointerRelay.Entered), pointer);

    public void OnPointerExit(PointerEvent pointer) => Run(nameof(PointerRelay.Exited), pointer);

    public void OnPotentialDrag(PointerEvent pointer) => Run(nameof(DragRelay.MayBegin), pointer);

    public void OnBeginDrag(PointerEvent pointer) => Run(nameof(DragRelay.Began), pointer);

    public void OnDrag(PointerEvent pointer) => Run(nameof(DragRelay.Moved), pointer);

    public void OnEndDrag(PointerEvent pointer) => Run(nameof(DragRelay.Ended), pointer);

    /// <summary>The callback of the property that calls this.</summary>
    protected Action<PointerEvent>? Callback([CallerMemberName] string kind = "") => callbacks.GetValueOrDefault(kind)?.Callback;

    /// <summary>Sets the callback of the property that calls this, as the flow that runs now.</summary>
    protected void SetCallback(Action<PointerEvent>? callback, [CallerMemberName] string kind = "") => callbacks[kind] = new(callback);

    private void Run(string kind, PointerEvent pointer) => callbacks.GetValueOrDefault(kind)?.Run(pointer);
}
