/*
 * Runs the screen reports against a loopback HTTP listener that answers 500, 200 and 200, then
 * compares the request paths it read to prove their order and the repeat after the failure.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using MIRLAK.Common;
using MIRLAK.Data;

namespace Hexmoor.Game.Tests;

public sealed class ScreenLogTests : EngineTest
{
    [Fact]
    public async Task ScreenReportsGoOutInOrderAndAFailedOneIsRepeated()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // ToArray makes the lazy Select run inside the task, taking one connection per status.
        var served = Task.Run(() => new[] { 500, 200, 200 }.Select(status =>
        {
            using var client = listener.AcceptTcpClient();
            var line = new StreamReader(client.GetStream()).ReadLine()!;
            client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            return line.Split(' ')[1];
        }).ToArray());

        // Sent before an address or id is set; the expected paths hold no shop entry, so it must
        // not go out later either.
        ScreenLogManager.SendShop();
        ServerSettingManager.Set(new() { list = [new() { id = 74, text_value = $"http://{listener.LocalEndpoint}/log" }] });
        ScreenLogManager.SetUrl();
        ScreenLogManager.SetUUID("U");
        ScreenLogManager.SendHome();
        ScreenLogManager.SendRhythmGame(1201);
        // The time limit turns a missing request into a failed assertion instead of an endless
        // await.
        SpinWait.SpinUntil(() =>
        {
            FrameLoop.Step(0);
            return served.IsCompleted;
        }, TimeSpan.FromSeconds(10));
        ServerSettingManager.Reset();

        Assert.True(served.IsCompleted);
        Assert.Equal(["/log?uuid=U&target=home", "/log?uuid=U&target=home", "/log?uuid=U&target=rhythmgame_main&part_id=1201"], await served);
    }
}
