namespace Hexmoor.Engine;

/// <summary>What a material does to the drawing before it is blended.</summary>
public enum MaterialEffect
{
    None,
    Grayscale,
    Sepia,

    /// <summary>Blurs by <see cref="Material.BlurSize"/> local units.</summary>
    Blur,

    /// <summary>Keeps the shape and paints all of it in the material's colour.</summary>
    Silhouette,

    /// <summary>Uncovers the drawing from the mask's dark to its light as <see cref="Material.Cutoff"/> goes from 0 to 1.</summary>
    Wipe,

    /// <summary>Slats that open as <see cref="Material.Range"/> goes from 0 to 1, with edges as soft as <see cref="Material.Cutoff"/>.</summary>
    Blind,
}
