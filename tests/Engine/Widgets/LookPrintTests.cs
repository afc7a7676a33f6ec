/*
 * Checks that two ways of summing up a component's look agree. The test shows a tree of varied
 * widgets, changes two of them, then walks the components found there; for each one's type it
 * fetches both folds by reflection and compares their results at two depths.
 */
using System.Reflection;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>A runtime that makes no code reads a component's fields one by one to sum up its look: it must sum them up as the compiled fold does.</summary>
public sealed class LookPrintTests : WidgetTest
{
    /// <summary>
    /// Found by name, so a renamed type still compiles here and fails only when a fold is fetched.
    /// </summary>
    private static readonly Type Prints = typeof(Graphic).Assembly.GetType("Hexmoor.Engine.LookPrint")!;

    [Fact]
    public void EveryFieldOfEveryPaintedComponentIsReadIntoThePrintThatTheCompiledFoldMakes()
    {
        Show("<Node name='G' with='CanvasGroup'>"
            + "<Shape name='S' size='200' radius='12' fill='#FF8000' shadowColor='#FFFFFF' shadowBlur='12' shadowOffset='0,-20'/>"
            + "<Label name='L' y='-200' size='400,80' fontSize='60' text='Kept'/>"
            + "<Image name='I' x='-300' size='150'/>"
            + "<RawImage name='R' x='300' size='150'/>"
            + "<RectMask name='M' y='200' size='300,100' radius='8'><Toggle name='T' with='Shape' size='100'/></RectMask>"
            + "<Slider name='Sl' with='HitArea' size='200,40' value='7' maxValue='10' fillRect='@F'><Node name='F'/></Slider>"
            + "<BackdropBlur name='B' size='300' radius='20'/>"
            + "<Canvas name='C' overrideSorting='true' sortingOrder='-3'><Shape size='50'/></Canvas>"
            + "</Node>");
        Get<Shape>("S").Alpha = 0.5f;
        Get<Label>("L").Text = "Changed";

        var components = Get<Transform>("G").SceneObject.GetComponentsInChildren<Component>(true);
        // Keeps the loop from passing because the search found little or nothing.
        Assert.True(components.Length > 10);
        foreach (var component in components)
        {
            var type = component.GetType();
            var (compiled, read) = (Fold("Compiled", type), Fold("Read", type));
            foreach (var depth in (int[])[0, 2])
            {
                // Comparing inside Assert.True lets the failure name the type and depth, where two
                // unequal sums would tell nothing.
                Assert.True(compiled(component, depth) == read(component, depth), $"{type.Name} at depth {depth}");
            }
        }
    }

    /// <summary>
    /// Calls the non-public static method of that name with the component's type and gets back a
    /// delegate taking a component and a depth. A method made public or given another return type
    /// would break this lookup or the cast.
    /// </summary>
    private static Func<EngineObject, int, ulong> Fold(string how, Type type) =>
        (Func<EngineObject, int, ulong>)Prints.GetMethod(how, BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [type])!;
}
