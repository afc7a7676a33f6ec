using EngineUtil;
using MIRLAK.Data;

/// <summary>Operations on an object together with everything under it.</summary>
public static class EngineObjectExtension
{
    public static void SetLayer(this SceneObject go, int layer) => go.SetLayerRecursively(layer);

    public static void SetLayer(this SceneObject go, Layer layer) => go.SetLayerRecursively((int)layer);

    /// <summary>Only if the player has turned effects off.</summary>
    public static void RemoveParticlesInChilren(this SceneObject go) => RemoveParticlesUnless(SaveData.Instance.userData.IsEffect, go);

    /// <summary>Only if the player has turned battle effects off.</summary>
    public static void RemoveRhythmGameParticlesInChilren(this SceneObject go) => RemoveParticlesUnless(SaveData.Instance.userData.IsBattleEffect, go);

    private static void RemoveParticlesUnless(bool wanted, SceneObject go)
    {
        foreach (var system in wanted ? [] : go.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            EngineObject.Destroy(system.SceneObject);
        }
    }
}
