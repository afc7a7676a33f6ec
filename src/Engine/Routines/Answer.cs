namespace Hexmoor.Engine;

/// <summary>
/// What a view answers to whoever waits for it, such as a dialog's close or its yes to the player. Only the callbacks that the view
/// hands out give it (its buttons, its back key, a press that it watches for), and every routine that yields it goes on once it is
/// given. A view that goes before it answers, destroyed, or switched off itself after it has been shown (see <see cref="WaitSubject"/>),
/// can answer no more: a routine waiting for it is stopped then, as one whose host is gone, so that its <c>finally</c> blocks run and
/// it gives back what it holds. Yielded, it never outlives its view.
/// </summary>
public sealed class Answer : Wait
{
    private readonly EngineObject view;
    private readonly string about;
    private WaitSubject subject;

    public Answer(EngineObject view, string about)
    {
        this.view = view;
        this.about = about;
        subject = new WaitSubject(view, ToString());
    }

    /// <summary>Whether the view has answered since it was last asked.</summary>
    public bool IsGiven { get; private set; }

    public override bool KeepWaiting => !IsGiven;

    public override bool IsLost => !IsGiven && subject.IsGone;

    internal override void Judge(Routine waiter)
    {
        if (!IsGiven)
        {
            subject.Judge(waiter, ToString());
        }
    }

    /// <summary>Gives the answer; a second time changes nothing.</summary>
    public void Give() => IsGiven = true;

    /// <summary>
    /// Asks again, for a view that answers more than once, such as a guide's pages or a dialog opened again: the answer is not given,
    /// and the view is lost only once it goes after it is next seen shown.
    /// </summary>
    public Answer Ask()
    {
        IsGiven = false;
        subject = new WaitSubject(view, ToString());
        return this;
    }

    public override string ToString() => $"the answer of {about}";
}
