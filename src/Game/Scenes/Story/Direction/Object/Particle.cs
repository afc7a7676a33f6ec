namespace MIRLAK.Adv.Direction.Object;

/// <summary>Lasts as long as its particles, which with a loop is until the script ends it.</summary>
public sealed class Particle : Base
{
    protected override IEnumerator Run()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
        {
            // While the shop covers the story, particles are only put away.
            yield return new WaitWhile(() => system.IsPlaying || !system.IsActiveAndEnabled);
        }
    }
}
