namespace Hexmoor.Engine;

/// <summary>The layers of an animated model, each with the states it can play and the clip that each state names.</summary>
public sealed class MotionController
{
    public string Name { get; set; } = "";

    public List<MotionLayer> Layers { get; } = [];

    /// <summary>Every clip that a state names, once each: the keys that an override set replaces.</summary>
    public IEnumerable<MotionClip> Clips => Layers.SelectMany(layer => layer.States).Select(state => state.Clip).Distinct();

    public int LayerIndex(string name) => Layers.FindIndex(layer => layer.Name == name);
}
