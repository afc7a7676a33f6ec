namespace Hexmoor.Engine;

/// <summary>Something that is sorted and drawn as a whole: a canvas or a world renderer. It lists itself in <see cref="Drawables"/>.</summary>
public interface IDrawable
{
    Transform Transform { get; }

    string SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>A null camera is the last pass, over every camera's picture.</summary>
    bool IsDrawnBy(Camera? camera);

    /// <summary>The canvas's matrix and clip are put back afterwards.</summary>
    void Draw(in RenderView view);
}
