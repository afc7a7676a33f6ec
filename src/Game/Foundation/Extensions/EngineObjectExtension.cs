using EngineUtil;

/// <summary>Operations on an object together with everything under it.</summary>
public static partial class EngineObjectExtension
{
    public static void SetLayer(this SceneObject go, int layer) => go.SetLayerRecursively(layer);

    public static void SetLayer(this SceneObject go, Layer layer) => go.SetLayerRecursively((int)layer);
}
