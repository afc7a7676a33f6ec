using System.Numerics;
using MIRLAK.App;

namespace Hexmoor.Game.Tests.Foundation;

/// <summary>A booted game without a scene, with a mouse to work it.</summary>
public abstract class FrameworkTest : EngineTest
{
    protected FrameworkTest()
    {
        Screen.Reset();
        AppBoot.CreateLongLived();
    }

    protected static Vector2 Middle => Screen.Size / 2;

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameLoop.Step();
        }
    }

    protected static void Mouse(InputEventKind kind, Vector2 position)
    {
        Input.Post(new InputEvent(kind, position));
        Step();
    }

    protected static void Drag(Vector2 way)
    {
        const int Moves = 5;
        Mouse(InputEventKind.PointerDown, Middle);
        for (var i = 1; i <= Moves; i++)
        {
            Mouse(InputEventKind.PointerMove, Middle + way * i / Moves);
        }

        Mouse(InputEventKind.PointerUp, Middle + way);
    }

    /// <summary>Shows an app's icon of the given view, as the home draws one, with its count's label named "Count", and sets it up.</summary>
    protected static T ShowAppIcon<T>(string view) where T : MIRLAK.SceneHome.UI.MenuIcon.MenuIconBase
    {
        var icon = Show<T>($"""
            <Node name="Icon" view="{view}" size="100,120">
              <HitArea name="Button" with="ButtonExtention"><RawImage name="Image_Icon_App"/></HitArea>
              <Node name="Badge_Num" view="BadgeNumIcon">
                <Image field="badgeNumBGImage" size="32"/>
                <Node field="rootLayoutTexts"><Label name="Count" field="badgeNumLabel"/><Label field="badgeNumPlusLabel"/></Node>
              </Node>
            </Node>
            """);
        icon.Initialize();
        return icon;
    }

    /// <summary>Shows the markup on a canvas of its own, and gives its first component of that type.</summary>
    protected static T Show<T>(string markup) where T : class
    {
        var path = $"Test/{Guid.NewGuid()}";
        Templates.Add($"""<Template path="{path}" with="Canvas">{markup}</Template>""");
        var shown = Templates.Instantiate(path).GetComponentInChildren<T>(includeInactive: true)!;
        Step();
        return shown;
    }
}
