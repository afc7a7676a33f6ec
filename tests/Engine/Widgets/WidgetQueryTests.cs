/*
 * Lays out shapes against the canvas edge and two nested masks, then checks which transform
 * WidgetQuery.CutBy returns for each one's screen rectangle.
 */
namespace Hexmoor.Engine.Tests.Widgets;

public sealed class WidgetQueryTests : WidgetTest
{
    [Fact]
    public void WhatCutsAnAreaIsTheScreensEdgeOrTheNearestMaskItReachesPast()
    {
        Show("""
            <Shape name='Off' left='-40' top='20' size='120,40'/>
            <Node name='Outer' with='RectMask' left='200' top='200' size='400,300'>
              <Node name='Panel' with='RectMask' left='0' top='0' size='200,100'>
                <Shape name='Half' left='150' top='10' size='100,40'/>
                <Shape name='Whole' left='10' top='10' size='100,40'/>
              </Node>
            </Node>
            """);
        // Half spans 150 to 250 across a Panel 200 wide, so Panel is the answer though Outer would
        // hold it; Whole ends at 110 and gives null.
        Transform? CutOf(string name) => WidgetQuery.CutBy(Get<Shape>(name).SceneObject, Get<RectTransform>(name).ScreenRect());
        Assert.Same(Get<Shape>("Off").GetComponentInParent<Canvas>()!.Transform, CutOf("Off"));
        Assert.Same(Get<RectTransform>("Panel").Transform, CutOf("Half"));
        Assert.Null(CutOf("Whole"));
    }
}
