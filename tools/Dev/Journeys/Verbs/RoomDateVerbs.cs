/*
 * Checks a room date from outside: one verb compares the room camera's zoom and angles with what
 * the line asks, the other compares the gems that the game shows with those that the server holds.
 * Both wait first, print what they read, and throw JourneyFailure on a mismatch. The camera verb
 * remembers where it last looked, so each of its lines also sets the starting point for the next
 * line's moved=.
 */
using Hexmoor.Server;
using MIRLAK.Data;
using MIRLAK.Network;
using RoomDate;

namespace Hexmoor.Dev;

/// <summary>Reading what a room date has done: where its camera looks, and what the player holds afterwards.</summary>
internal static class RoomDateVerbs
{
    /// <summary>
    /// One tolerance serves both the field of view and the angles, so tiny drifts do not count as a
    /// change.
    /// </summary>
    private const float Least = 0.05f;

    /// <summary>
    /// Null until a room-camera line has passed; a line that fails leaves it as it was.
    /// </summary>
    private static Vector2? lastLook;

    [Verb("room-camera [zoomed=yes|no] [turned=yes|no] [moved=yes|no] [within=30]",
        "Fails unless the room's camera is zoomed in (or fully out), turned from where it started and moved since the last such line (or not); prints where it looks.")]
    public static void RoomCamera(Journey journey, JourneyLine line)
    {
        var (zoomed, turned, moved) = (line.Option("zoomed"), line.Option("turned"), line.Option("moved"));
        string Describe(RoomCameraController room)
        {
            var angles = room.camera!.Transform.LocalEulerAngles;
            return $"field of view {room.camera.FieldOfView:0.00} of {room.fovMin:0.##}-{room.fovMax:0.##}, "
                + $"pitch {Signed(angles.X):0.00} from {Signed(room.baseX):0.00}, yaw {Signed(angles.Y):0.00} from {Signed(room.baseY):0.00}";
        }

        bool Holds(RoomCameraController room)
        {
            var angles = room.camera!.Transform.LocalEulerAngles;
            // A narrower field of view is closer in, so zoom is measured down from the widest:
            // 59.9 of 60 already counts as zoomed.
            var isZoomed = room.fovMax - room.camera.FieldOfView > Least;
            var isTurned = MathF.Abs(Signed(angles.X) - Signed(room.baseX)) > Least || MathF.Abs(Signed(angles.Y) - Signed(room.baseY)) > Least;
            var look = new Vector2(Signed(angles.X), Signed(angles.Y));
            // Without an earlier look nothing counts as moved, so moved=yes cannot pass on the
            // first line.
            var isMoved = lastLook is { } last && (MathF.Abs(look.X - last.X) > Least || MathF.Abs(look.Y - last.Y) > Least);
            // An option left out is not checked, and any value but "yes" asks for the opposite.
            return (zoomed is null || isZoomed == (zoomed == "yes")) && (turned is null || isTurned == (turned == "yes"))
                && (moved is null || isMoved == (moved == "yes"));
        }

        RoomCameraController? Find() => EngineObject.FindObjectsOfType<RoomCameraController>().FirstOrDefault(room => room.camera != null);
        if (!journey.TryWaitUntil(() => Find() is { } room && Holds(room), line.Patience))
        {
            throw new JourneyFailure($"Waited {line.Patience} s for the room's camera to be zoomed={zoomed ?? "any"} turned={turned ?? "any"} moved={moved ?? "any"}: "
                + (Find() is { } room ? Describe(room) : "no room camera is open") + ".");
        }

        var found = Find()!;
        var now = found.camera!.Transform.LocalEulerAngles;
        // Stored even when the line did not ask about moved.
        lastLook = new Vector2(Signed(now.X), Signed(now.Y));
        Console.WriteLine($"  the room's camera: {Describe(found)}");
    }

    [Verb("gems [is=N] [within=30]", "Once signed in, prints the gems that the game shows the player as held and that the server holds; fails unless both are that many.")]
    public static void Gems(Journey journey, JourneyLine line)
    {
        journey.WaitUntil(() => NetworkManager.PlayerId > 0, "the player to be signed in", line.Patience);
        Clock.WaitUntilFree(TimeSpan.FromSeconds(Journey.DefaultPatience));
        var shown = ItemDataManager.GemCardTotalCount;
        // Stays 0 when the game has no server, so is= then passes only for 0.
        long held = 0;
        // The edit changes nothing; it is the way to read the player's record, and the count is
        // carried out through the captured variable.
        journey.Game.Server?.Edit(NetworkManager.PlayerId, player => held = player.Items.Count(Catalog.Of(player.World).ItemsOfType(ItemType.GemCard).First()));
        Console.WriteLine($"  gems: {shown} shown, {held} held by the server");
        if (line.Option("is") is { } expected && (shown != int.Parse(expected) || held != int.Parse(expected)))
        {
            throw new JourneyFailure($"The player should hold {expected} gems, but the game shows {shown} and the server holds {held}.");
        }
    }

    /// <summary>
    /// Brings angles of 0 to 360 to either side of zero, so that a small turn across zero stays
    /// small: 359 becomes -1, which is 2 from 1 and not 358.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
