namespace MIRLAK.Adv.Direction.Object;

/// <summary>Lasts as long as its clip.</summary>
public sealed class Slash : Base
{
    [Bound] private ClipPlayer? anm;

    protected override IEnumerator Run()
    {
        anm?.Play();
        yield return new WaitWhile(() => anm is { IsPlaying: true });
    }
}
