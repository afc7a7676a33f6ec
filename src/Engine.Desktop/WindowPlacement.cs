namespace Hexmoor.Engine.Desktop;

/// <summary>A window's place and size on the desktop, in desktop units; x and y are its top left.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int CentreX => X + Width / 2;

    public int CentreY => Y + Height / 2;
}

/// <summary>What the desktop draws around a window's own area: its title bar and frame.</summary>
internal readonly record struct WindowBorders(int Left, int Top, int Right, int Bottom)
{
    public bool Unknown => this == default;
}

/// <summary>
/// Where a window goes when the screen turns. A portrait screen is shown as a phone held upright: the window stands as tall as the
/// desktop lets it, centred where the landscape window stood. Turned back, the landscape window comes back where and as it was, or
/// as far as the player moved the upright one.
/// </summary>
internal static class WindowPlacement
{
    // Leaves room for a title bar where the desktop does not say how high it is.
    public const float LargestShareOfDisplay = 0.92f;

    /// <summary>The largest size of that shape, at most the one asked, that the usable area holds with the window's borders around it.</summary>
    public static (int Width, int Height) Fit(WindowRect usable, WindowBorders borders, int width, int height)
    {
        var room = (Width: usable.Width - borders.Left - borders.Right, Height: usable.Height - borders.Top - borders.Bottom);
        if (width <= room.Width && height <= room.Height)
        {
            return (width, height);
        }

        var scale = Math.Min((float)room.Width / width, (float)room.Height / height) * (borders.Unknown ? LargestShareOfDisplay : 1);
        return ((int)(width * scale), (int)(height * scale));
    }

    /// <summary>The upright window for a landscape one: the same screen turned, centred on it, inside the usable area.</summary>
    public static WindowRect Upright(WindowRect landscape, WindowRect usable, WindowBorders borders)
    {
        var (width, height) = Fit(usable, borders, landscape.Height, landscape.Width);
        return Inside(new WindowRect(landscape.CentreX - width / 2, landscape.CentreY - height / 2, width, height), usable, borders);
    }

    /// <summary>The landscape window again: where it was, moved by as far as the player moved the upright one since it was placed.</summary>
    public static WindowRect Back(WindowRect landscape, WindowRect placedUpright, WindowRect upright, WindowRect usable, WindowBorders borders)
    {
        var (dx, dy) = (upright.X - placedUpright.X, upright.Y - placedUpright.Y);
        return (dx, dy) == (0, 0) ? landscape : Inside(landscape with { X = landscape.X + dx, Y = landscape.Y + dy }, usable, borders);
    }

    private static WindowRect Inside(WindowRect window, WindowRect usable, WindowBorders borders)
    {
        var (left, top) = (usable.X + borders.Left, usable.Y + borders.Top);
        var x = Math.Clamp(window.X, left, Math.Max(left, usable.X + usable.Width - borders.Right - window.Width));
        var y = Math.Clamp(window.Y, top, Math.Max(top, usable.Y + usable.Height - borders.Bottom - window.Height));
        return window with { X = x, Y = y };
    }
}
