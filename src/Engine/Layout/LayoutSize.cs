namespace Hexmoor.Engine;

/// <summary>What an object asks for on one axis: the least, what it would like, and its share of any room left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);
