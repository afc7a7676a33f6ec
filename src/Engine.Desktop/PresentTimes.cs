namespace Hexmoor.Engine.Desktop;

/// <summary>What a frame's work for the window cost on the wall clock, in milliseconds, step by step.</summary>
/// <param name="Drawing">Laying the frame's commands down for the driver: the painter's work on the game's thread.</param>
/// <param name="Handing">Handing them to the driver, which starts drawing them, and the uploads' end of frame.</param>
/// <param name="Showing">The swap of the frame before, at the start of this one: what was left of the driver's drawing of it, and putting it on the screen.</param>
public readonly record struct PresentTimes(double Drawing, double Handing, double Showing);
