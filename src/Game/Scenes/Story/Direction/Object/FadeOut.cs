namespace MIRLAK.Adv.Direction.Object;

/// <summary>Fills the screen with a colour, and empties the stage behind it. The screen stays covered.</summary>
public sealed class FadeOut : Fade
{
    public override IEnumerator Finish(Action callback)
    {
        // Not on this view, which is gone before the window has closed.
        var closing = main?.routineHost.StartRoutine(main.Message.Out());
        yield return main?.PlaySetting.charaManager?.OffAll(true, Character.FadeTime);
        yield return closing;
        yield return base.Finish(callback);
    }

    protected override void OnUpdate(float factor) => screenFilter?.Alpha = factor;
}
