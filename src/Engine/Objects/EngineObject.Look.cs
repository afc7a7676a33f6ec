namespace Hexmoor.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// How the painter folds the fields of this object's type, found once for each object rather than looked up by its type each
    /// frame; a copy is of the same type, so it may take it too.
    /// </summary>
    [NotCopied]
    internal Func<EngineObject, int, ulong>? LookFolder;
}
