/*
 * Finds a colour to read and write on an object: its Graphic's if it has one, or else that of the
 * first component with a fitting member, or null.
 */
namespace Hexmoor.Engine;

/// <summary>The colour of whichever component of an object has one.</summary>
internal sealed record ColorChannel(Func<Color> Get, Action<Color> Set)
{
    public static ColorChannel? Of(SceneObject target)
    {
        if (target.GetComponent<Graphic>() is { } graphic)
        {
            return new ColorChannel(() => graphic.Color, color => graphic.Color = color);
        }

        foreach (Component component in target.Components)
        {
            // The type is checked too, since a member named Color could hold something else.
            if (Member.Find(component.GetType(), nameof(Color)) is { } member && member.Type == typeof(Color))
            {
                return new ColorChannel(() => (Color)member.Get(component)!, member.Setter<Color>(component));
            }
        }

        return null;
    }
}
