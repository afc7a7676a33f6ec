/*
 * Gives still views a common pair of layers, which subclasses supply through two properties, and
 * tints both, passing over a layer that is null.
 */
namespace MIRLAK.Util.Still;

/// <summary>Holds the two layers of a card's still.</summary>
public abstract class StillObjBase<T> : BehaviourBase where T : Graphic
{
    public abstract T? StillBG { get; }

    public abstract T? StillChara { get; }

    protected void TintLayers(Color colour)
    {
        foreach (var layer in (ReadOnlySpan<T?>)[StillBG, StillChara])
        {
            if (layer != null)
            {
                layer.Color = colour;
            }
        }
    }
}
