/*
 * Indexes sprites by name once, at construction, for later lookups.
 */
namespace Hexmoor.Engine;

/// <summary>A set of sprites found by name.</summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites) : EngineObject
{
    /// <summary>
    /// The first sprite of a name wins; ToDictionary alone would throw on a duplicate.
    /// </summary>
    private readonly Dictionary<string, Sprite> byName = sprites.DistinctBy(sprite => sprite.Name).ToDictionary(sprite => sprite.Name);

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);
}
