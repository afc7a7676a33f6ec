namespace MIRLAK.Adv;

/// <summary>An emoticon by a character's head, which removes itself when it has played.</summary>
public sealed class FeelingEffect : BehaviourBase
{
    /// <summary>One for each <see cref="FeelingType"/>, by its number.</summary>
    [Bound] private SceneObject?[] goFeelings = [];

    private ClipPlayer? anm;
    private ParticleSystem[] particles = [];

    public void Set(FeelingType type)
    {
        for (var index = 0; index < goFeelings.Length; index++)
        {
            SetActive(goFeelings[index], index == (int)type);
        }

        var shown = goFeelings.ElementAtOrDefault((int)type);
        anm = shown?.GetComponent<ClipPlayer>();
        particles = shown?.GetComponentsInChildren<ParticleSystem>() ?? [];
    }

    protected override void OnFrame()
    {
        if (anm is not { IsPlaying: true } && !Array.Exists(particles, system => system.IsAlive(withChildren: false)))
        {
            Destroy(SceneObject);
        }
    }
}
