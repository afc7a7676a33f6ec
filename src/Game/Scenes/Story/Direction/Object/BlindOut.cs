namespace MIRLAK.Adv.Direction.Object;

/// <summary>Closes the blind, and empties the stage behind it. The screen stays covered.</summary>
public sealed class BlindOut : Transition
{
    public override IEnumerator Finish(Action callback)
    {
        yield return main?.Message.Out();
        yield return main?.PlaySetting.charaManager?.OffAll(true, Character.FadeTime);
        yield return base.Finish(callback);
    }

    protected override void OnUpdate(float factor)
    {
        rangeValue = 1 - factor;
        base.OnUpdate(factor);
    }
}
