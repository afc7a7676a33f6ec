namespace Hexmoor.Engine;

/// <summary>What becomes of a particle system's object once it has stopped and its last particle is gone.</summary>
public enum ParticleEndAction
{
    None,
    Hide,
    Destroy,
}
