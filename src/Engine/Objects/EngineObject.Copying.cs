namespace Hexmoor.Engine;

public abstract partial class EngineObject
{
    public const string CopySuffix = "(Clone)";

    /// <summary>
    /// Copies an object, or the object of a component, with everything below it. References into the original point into the copy.
    /// The creation steps run inside this call, once the copy has its parent.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false) where T : EngineObject
    {
        SceneObject source = original == null
            ? throw new ArgumentException("The object to copy is missing or destroyed.", nameof(original))
            : original as SceneObject ?? (original as Component)?.SceneObject
            ?? throw new ArgumentException("Only scene objects and components can be copied.", nameof(original));
        var copier = new Copier();
        SceneObject copy = copier.CopyTree(source);
        copy.Name += CopySuffix;
        if (keepWorldPose)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
            copy.Transform.LocalScale = source.Transform.LossyScale;
        }

        copy.Place(parent, keepWorldPose);
        return (T)copier.Counterpart(original);
    }
}
