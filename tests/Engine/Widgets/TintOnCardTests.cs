using Hexmoor.Engine.Desktop;
using SkiaSharp;

namespace Hexmoor.Engine.Tests.Widgets;

/// <summary>A switched-off button's grey as a window's card paints it.</summary>
public sealed class TintOnCardTests : WidgetTest
{
    // A button of the theme's kind, switched off: a gradient with a shadow and a kept outline, a label with an outline and a shadow,
    // and a small picture, under the grey of its tint and the pale colour that a switched-off control takes.
    private const string Button = """
        <Shape name='{0}' x='{1}' size='360,140' radius='30' fill='#F58A3C' fillEnd='#F5C15C' shadowColor='#B57A22'
               shadowOffset='0,-6' shadowBlur='8' stroke='#FBF3E2' strokeWidth='3' with='PushButton TintEffect' targetGraphic='@.'
               disabledEffect='@.' TintEffect.amount='0.85' disabledColor='#D8D4EC/0.6' interactable='false'>
          <Label size='300,100' fontSize='56' color='#3B1F6E' outlineWidth='2' outlineColor='white' shadowColor='black/0.5' shadowBlur='4'
                 alignment='center' text='Draw 10'/>
          <Image x='140' size='40,40' color='#2EC4B6'/>
          {2}
        </Shape>
        """;

    [Fact]
    public void OnTheCardASwitchedOffButtonsGreyRecoloursEachDrawWithoutALayerAndLooksAsThroughOne()
    {
        // Drawn by software, as a window on a virtual screen is, without a display.
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") == null)
        {
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        }

        GameWindow window;
        try
        {
            window = new GameWindow("Tints", 667, 375);
        }
        catch (DesktopException)
        {
            return;
        }

        using (window)
        {
            // The second button holds an empty clip, a scope of its own, under which its tint still paints through a layer.
            Show(string.Format(Button, "Recoloured", -250, "") + string.Format(Button, "Layered", 250, "<Image with='RectMask' size='10,10' color='white/0'/>"));
            TintEffect.Layers = [];
            var picture = FrameRenderer.Capture();
            var layers = TintEffect.Layers.Select(layer => layer.Owner).ToList();
            TintEffect.Layers = null;
            Assert.Equal(["Test/Layered"], layers);

            // Side by side, the two buttons differ by rounding: a level or two here and there, and a few more only along the label's
            // glyphs, where its shadow, outline and fill lie over each other, each rounded once more in the layer.
            var (worst, differing, where) = (0, 0, "");
            var beyond = SKRectI.Empty;
            using var pixels = picture.Image!.PeekPixels();
            var shift = (int)(500 * picture.Width / Screen.CanvasSize.X);
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = picture.Width / 2 - shift; x < picture.Width / 2; x++)
                {
                    var (a, b) = (pixels.GetPixelColor(x, y), pixels.GetPixelColor(x + shift, y));
                    var most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                    (worst, where) = most > worst ? (most, $"{x},{y}: {a} and {b}") : (worst, where);
                    var here = new SKRectI(x, y, x + 1, y + 1);
                    beyond = most <= 3 ? beyond : beyond.IsEmpty ? here : SKRectI.Union(beyond, here);
                    differing += most > 0 ? 1 : 0;
                }
            }

            var glyphs = SKRectI.Create(picture.Width / 2 - shift / 2 - 75, picture.Height / 2 - 25, 150, 50);
            Assert.True(worst <= 8 && glyphs.Contains(beyond), $"{worst} levels apart at most, at {where}; {differing} pixels differ, beyond 3 levels within {beyond}");
        }
    }
}
