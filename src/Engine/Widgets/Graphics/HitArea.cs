namespace Hexmoor.Engine;

/// <summary>Paints nothing and still catches presses.</summary>
public class HitArea : Graphic
{
    protected internal override float Opacity => 0;
}
