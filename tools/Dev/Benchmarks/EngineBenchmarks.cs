/*
 * Each benchmark builds its own screen from bare components and times FrameLoop.Step,
 * FrameRenderer.Render or both. IdleScreen measures logic alone, Drawing measures rendering and a
 * blur on a screen that no longer steps, and Scrolling compares a long list with a short one by
 * their ratio, so that its limit does not depend on the machine's speed alone. BuildScreen and
 * BuildList make the objects, both by way of Child.
 */
namespace Hexmoor.Dev;

/// <summary>What a frame of the engine costs.</summary>
internal static class EngineBenchmarks
{
    private const int Rows = 500;
    private const int Columns = 20;
    private const double IdleBudgetMilliseconds = 0.5;

    [Benchmark("idle-screen", "An unchanged screen of 2,000 objects.")]
    public static void IdleScreen(Bench bench)
    {
        var grid = BuildScreen();
        // The pointer rests in the middle of the screen, so that the sliding grid of the second
        // measurement moves beneath it.
        Input.Post(InputEvent.PointerMove(Screen.Size / 2));
        bench.Measure("one frame of logic", FrameLoop.Step, IdleBudgetMilliseconds, budgetBytes: 0);
        bench.Measure("the same while it slides under the pointer", () =>
        {
            // The remainder alternates between 0 and 1, so the grid changes place from one frame
            // to the next without drifting away.
            grid.RectTransform.AnchoredPosition = new Vector2(Time.FrameCount % 2, 0);
            FrameLoop.Step();
        });
    }

    [Benchmark("drawing", "Frames drawn without a graphics card, as journeys draw them.")]
    public static void Drawing(Bench bench)
    {
        BuildScreen();
        // One step lets the new screen go through a frame of logic before it is drawn, as the
        // measured calls only render.
        FrameLoop.Step();
        using var surface = GraphicsDevice.CreateSurface(Screen.ReferenceLong, Screen.ReferenceShort);
        var whole = SkiaSharp.SKRect.Create(Screen.ReferenceLong, Screen.ReferenceShort);
        bench.Measure("500 buttons with text", () => FrameRenderer.Render(surface, Screen.ReferenceLong, Screen.ReferenceShort));
        bench.Measure("a full-screen blur", () => SurfaceBlur.Draw(surface, whole, sigma: 10));
    }

    [Benchmark("scrolling", "A list of 1,000 rows scrolled and drawn, against one of 20.")]
    public static void Scrolling(Bench bench)
    {
        const double MostSlowdown = 1.2;
        using var surface = GraphicsDevice.CreateSurface(Screen.ReferenceLong, Screen.ReferenceShort);
        // Builds a list, takes its median frame and removes it again, so that the two lists are
        // never timed together.
        double Frame(int rows)
        {
            var list = BuildList(rows);
            FrameLoop.Step();
            var median = Bench.Median(() =>
            {
                // Goes from 0 to 0.99 in hundredths and starts over: frame 250 gives 0.5. Both
                // lists thus scroll through the same range, whatever their length.
                list.VerticalNormalizedPosition = (Time.FrameCount % 100) / 100f;
                FrameLoop.Step();
                FrameRenderer.Render(surface, Screen.ReferenceLong, Screen.ReferenceShort);
            });
            // Destroying the root takes the canvas with all its rows, and the step after it runs a
            // frame before another list is built.
            EngineObject.Destroy(list.Transform.Root.SceneObject);
            FrameLoop.Step();
            return median;
        }

        // With 0.500 ms for the short list, 0.550 ms for the long one is 1.10 x and passes, while
        // 0.650 ms is 1.30 x and is over.
        var (few, many) = (Frame(20), Frame(1_000));
        bench.Add(new Bench.Row(bench.Group, "a frame of 1,000 rows against one of 20", $"{many / few:0.00} x",
            $"{many:0.000} ms against {few:0.000} ms; load {Bench.LoadAverage}", $"at most {MostSlowdown} x", many / few > MostSlowdown));
    }

    private static ScrollView BuildList(int rows)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var list = Child<ScrollView>(canvas);
        list.RectTransform.Fill();
        list.SceneObject.AddComponent<RectMask>();
        var column = Child<ColumnLayout>(list);
        column.RectTransform.SetPlacement(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // The column's height follows its rows, 64 each, so 1,000 rows make it at least 64,000
        // high and give the list something to scroll.
        column.SceneObject.AddComponent<SizeFitter>().Vertical = FitMode.Preferred;
        list.Content = column.RectTransform;
        for (var row = 0; row < rows; row++)
        {
            var line = Child<PushButton>(column);
            line.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 64;
            Child<Shape>(line).RectTransform.Fill();
            var label = Child<Label>(line);
            (label.Text, label.FontSize, label.Color) = ($"Row {row}", 24, Color.Black);
            label.RectTransform.Fill();
        }

        return list;
    }

    private static GridLayout BuildScreen()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var grid = Child<GridLayout>(canvas);
        grid.RectTransform.Fill();
        // 20 columns by 500 / 20 = 25 lines fill the canvas exactly. Rows must stay a multiple of
        // Columns, because the division drops any remainder.
        grid.CellSize = Screen.CanvasSize / new Vector2(Columns, Rows / Columns);

        // Each turn adds four objects, the button, its shape, its image and its label, which makes
        // the 2,000 of the idle screen.
        for (var row = 0; row < Rows; row++)
        {
            var button = Child<PushButton>(grid);
            Child<Shape>(button).RectTransform.Fill();
            Child<RawImage>(button).RectTransform.SizeDelta = new Vector2(16);
            var label = Child<Label>(button);
            (label.Text, label.FontSize, label.Color) = ($"Row {row}", 16, Color.Black);
            label.RectTransform.Fill();
        }

        return grid;
    }

    private static T Child<T>(Component parent) where T : Component => new SceneObject(typeof(T).Name, parent.Transform).AddComponent<T>();
}
