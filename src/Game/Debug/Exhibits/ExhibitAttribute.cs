namespace Test;

/// <summary>
/// Makes a static method a button of the exhibit scene, on the shelf named after its class. It may take the stage's transform,
/// and may be a routine. One that returns names with actions makes a button of each.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExhibitAttribute : Attribute;
