namespace Hexmoor.ContentBuilder;

/// <summary>The places that an output can go to.</summary>
public enum TargetKind
{
    BuiltIn,
    Bundle,
    Served,
    Server,
}
