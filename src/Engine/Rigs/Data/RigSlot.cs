namespace Hexmoor.Engine;

/// <summary>A place that shows one of several drawings, such as the eyes.</summary>
public sealed class RigSlot
{
    public string Name = "";

    /// <summary>The option shown while no timeline picks one.</summary>
    public string Default = "";

    /// <summary>The options that a blink runs through.</summary>
    public string[] Blink = [];

    /// <summary>The options that do not blink, being shut already.</summary>
    public string[] Shut = [];

    /// <summary>The options of a speaking mouth, from barely to wide open.</summary>
    public string[] Speech = [];
}
