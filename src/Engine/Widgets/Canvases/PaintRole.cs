namespace Hexmoor.Engine;

/// <summary>What the painter makes of a component, by its type: worked out once, as the painter looks at every component every frame.</summary>
internal enum PaintRole : byte
{
    Unknown,
    None,
    Canvas,
    Graphic,
    Selectable,
    Scope,
    Group,
    GlyphEffect,
}

internal static class PaintRoles
{
    public static PaintRole Of(Component component) => component switch
    {
        Canvas => PaintRole.Canvas,
        Graphic => PaintRole.Graphic,
        Selectable => PaintRole.Selectable,
        PaintScope => PaintRole.Scope,
        CanvasGroup => PaintRole.Group,
        IGlyphEffect and Behaviour => PaintRole.GlyphEffect,
        _ => PaintRole.None,
    };
}
