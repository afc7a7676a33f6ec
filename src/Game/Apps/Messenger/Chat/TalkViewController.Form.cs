namespace MIRLAK.Chat.Room;

// The reply form: it slides up under the log with the choices, and the log rises with it.
public sealed partial class TalkViewController
{
    private Routine? coListMove;

    public IEnumerator StartSelect()
    {
        if (scrollRect?.Content is { } content)
        {
            selectMoveY = Maths.Clamp(content.Height - (scrollRect.Viewport.Height - selectScrollMax), 0, selectScrollMax);
        }

        if (inputForm == null)
        {
            yield break;
        }

        BindOutside();
        inputForm.StartSelect(() => StartRoutine(FormIn()));
        yield return FormIn();
    }

    public IEnumerator EndSelect(bool bImmediate)
    {
        if (inputForm == null)
        {
            yield break;
        }

        UnbindOutside();
        inputForm.EndSelect();
        if (inputForm.IsIn)
        {
            yield return FormOut(bImmediate);
        }
    }

    public IEnumerator FormIn()
    {
        // The raised form takes the back key, as a tap beside it does: one press lowers it, and the chat stays.
        OpenOverlays.Opened(this, () => StartRoutine(FormOut(false)));
        coListMove = StartRoutine(ListMove());
        if (inputForm != null)
        {
            yield return inputForm.In();
        }

        graphicOut?.RaycastTarget = true;
        yield return null;
        StopRoutine(coListMove);
        FadePhone(selectScrollMax);
    }

    public IEnumerator FormOut(bool bImmediate)
    {
        OpenOverlays.Closed(this);
        coListMove = StartRoutine(ListMove());
        graphicOut?.RaycastTarget = false;
        if (inputForm != null)
        {
            yield return inputForm.Out(bImmediate);
        }

        yield return null;
        StopRoutine(coListMove);
        FadePhone(0);
    }

    private void BindOutside()
    {
        if (eventTriggerOut == null)
        {
            return;
        }

        var dragged = false;
        var relay = eventTriggerOut.SceneObject.GetOrAddComponent<DragRelay>();
        eventTriggerOut.Pressed = _ => dragged = false;
        eventTriggerOut.Clicked = _ =>
        {
            if (!dragged && inputForm is { IsIn: true })
            {
                StartRoutine(FormOut(false));
            }
        };
        relay.MayBegin = pointer => scrollRect?.OnPotentialDrag(pointer);
        relay.Began = pointer =>
        {
            dragged = true;
            scrollRect?.OnBeginDrag(pointer);
        };
        relay.Moved = pointer => scrollRect?.OnDrag(pointer);
        relay.Ended = pointer =>
        {
            scrollRect?.OnEndDrag(pointer);
            OnPulled();
        };
        eventTriggerOut.SceneObject.GetOrAddComponent<WheelRelay>().Turned = pointer => scrollRect?.OnScroll(pointer);
    }

    private void UnbindOutside()
    {
        if (eventTriggerOut == null)
        {
            return;
        }

        (eventTriggerOut.Pressed, eventTriggerOut.Clicked) = (null, null);
        if (eventTriggerOut.SceneObject.GetComponent<DragRelay>() is { } relay)
        {
            (relay.MayBegin, relay.Began, relay.Moved, relay.Ended) = (null, null, null, null);
        }

        eventTriggerOut.SceneObject.GetComponent<WheelRelay>()?.Turned = null;
    }

    /// <summary>The log rises with the form's animated part for as long as it moves, by as much as its last lines would be hidden by the
    /// form, and falls back with it. The call button keeps its place and fades as the form comes over it, taking no press once the form
    /// has begun to rise: riding on the form's top edge, it stood over the log's last lines beside the choices.</summary>
    private IEnumerator ListMove()
    {
        if (inputForm?.AnimatedPart is not { } moving)
        {
            yield break;
        }

        var formStart = moving.AnchoredPosition.Y;
        var listStart = transTalkList?.AnchoredPosition;
        var phoneRisen = inputForm.IsIn ? selectScrollMax : 0;
        while (true)
        {
            var offset = moving.AnchoredPosition.Y - formStart;
            if (selectMoveY > 0 && transTalkList != null && listStart is { } list)
            {
                // The whole log moves, its viewport and content together, so that its last line comes to rest on the form's top edge
                // however full the chat is.
                transTalkList.AnchoredPosition = list with { Y = list.Y + (selectMoveY * (offset / selectScrollMax)) };
            }

            FadePhone(phoneRisen + offset);
            yield return null;
        }
    }

    /// <summary>The call button as the form stands risen by so much over it.</summary>
    private void FadePhone(float risen)
    {
        if (buttonPhone != null && buttonPhone.SceneObject.GetComponent<CanvasGroup>() is { } phone)
        {
            risen = Maths.Clamp(risen, 0, selectScrollMax);
            phone.Alpha = 1 - (risen / selectScrollMax);
            phone.BlocksRaycasts = risen <= 0;
        }
    }
}
