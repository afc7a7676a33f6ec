namespace Hexmoor.ContentBuilder;

/// <summary>One file of a recipe and where it goes.</summary>
public sealed record PlannedOutput(Target Target, Recipe Recipe, int Index)
{
    public CacheKey Key => Index == 0 ? Recipe.Key : CacheKey.Of(Recipe.Key, Index);

    public byte[] Bytes => Recipe.Results[Index];
}
