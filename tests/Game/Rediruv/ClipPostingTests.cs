/*
 * Checks how comments and effects placed on a video are queued, shown and sent to a scripted
 * server. RegistComment and RegistEffect place them, SendComment starts a request, and IsPosting
 * tells when it has been dealt with. The comments and the count in the store change as soon as a
 * comment is placed, and are taken back if the server refuses it.
 */
using System.Net;
using Hexmoor.Game.Tests.Network;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using Rediruv;
using static Hexmoor.Game.Tests.Network.ScriptedServer;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class ClipPostingTests : NetworkTest
{
    private const int Video = 1;
    private const int Me = 42;

    private readonly RediruvManager manager;

    public ClipPostingTests()
    {
        SignIn();
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_tiktok.list = [new() { tiktok_id = Video, collection_id = 131001 }];
        ResponseCache.MetaGetData.master_tiktok_comment.list = [.. Enumerable.Range(1, 3).Select(id => new MasterTiktokComment.List { tiktok_comment_id = id })];
        UserManager.Set(new User { list = [new() { id = Me }] });
        TiktokDataManager.Reset();
        TiktokDataManager.Set(new TiktokMovie { list = [new() { tiktok_id = Video, is_get = 1, comment_count = 8 }] });
        RediruvScene.IsTutorial = false;
        manager = new SceneObject("Clips").AddComponent<RediruvManager>();
    }

    public override void Dispose()
    {
        // Sends what a test left queued, while the manager still exists, so that it does not reach
        // the next test through the static queue.
        Send();
        EngineObject.DestroyImmediate(manager.SceneObject);
        base.Dispose();
    }

    [Fact]
    public void WhatIsPlacedWhileTheVideosRequestIsOnItsWayTravelsInAFreshOne()
    {
        using var held = new ManualResetEventSlim();
        // The reply waits for the event, which keeps the first request open while the next comment
        // and effect are placed.
        Server.Answer(response =>
        {
            held.Wait();
            Verdict(1)(response);
        });
        manager.RegistComment(Video, 1000, [1, 2]);
        RediruvManager.SendComment();
        // The first call is the sign-in, so two calls mean that the comment request has reached
        // the server.
        Until(() => Server.Calls.Length == 2);

        manager.RegistComment(Video, 2000, [3]);
        manager.RegistEffect(Video, 2100, 5);
        held.Set();
        Send();

        var sent = Server.Calls.Skip(1).Select(call => call.Body.ToJsonString()).ToArray();
        Assert.Equal(2, sent.Length);
        Assert.Contains("\"comment_id\":2", sent[0]);
        Assert.DoesNotContain("\"comment_id\":3", sent[0]);
        Assert.Contains("\"comment_id\":3", sent[1]);
        Assert.Contains("\"effect_id\":5", sent[1]);
        // Two comments raise the count from 8 to 10; the effect adds nothing.
        Assert.Equal(10, TiktokDataManager.GetMovie(Video)!.data!.comment_count);
    }

    [Fact]
    public void ARefusedCommentComesOffTheVideoWhileOneThatFailedToArriveWaitsForTheNextSend()
    {
        manager.RegistComment(Video, 1000, [1]);
        Server.Answer(Verdict(-99));
        Send();

        Assert.False(RediruvManager.IsNeedSendComment);
        Assert.Empty(TiktokDataManager.GetComment(Video)!.user_comment!);
        Assert.Equal(8, TiktokDataManager.GetMovie(Video)!.data!.comment_count);
        TakeErrors();

        manager.RegistComment(Video, 1500, [2]);
        // The first try and the retries must all fail before the dialog opens. Posting ends after
        // its button is pressed, so Send, which waits for that end, cannot be used here.
        Server.Answer(HttpError(500), NetworkManager.RetryCountMax + 1);
        RediruvManager.SendComment();
        Until(() => OpenDialog is not null);
        Application.IsOnline = true;
        PressButton();
        Until(() => !RediruvManager.IsPosting);

        Assert.Single(TiktokDataManager.GetComment(Video)!.user_comment!);
    }

    [Fact]
    public void AVideoTakesCommentsUpToTheLimitCountingThoseStillQueuedAndTheLessonQueuesNothing()
    {
        // The count starts at 8, so two comments fill it to 10 and the third is refused though
        // none has been sent.
        Assert.True(manager.RegistComment(Video, 100, [1, 2, 3]));
        Assert.True(manager.RegistComment(Video, 200, [1]));
        Assert.False(manager.RegistComment(Video, 300, [2]));
        Assert.Equal(2, TiktokDataManager.GetComment(Video)!.user_comment!.Length);

        Send();
        RediruvScene.IsTutorial = true;
        // With the count at 0, the limit cannot be what keeps the lesson's comment out of the
        // queue.
        TiktokDataManager.GetMovie(Video)!.data!.comment_count = 0;
        manager.RegistComment(Video, 400, [3]);
        manager.RegistEffect(Video, 400, 1);

        Assert.False(RediruvManager.IsNeedSendComment);
        Assert.Equal(3, TiktokDataManager.GetComment(Video)!.user_comment!.Length);
        RediruvScene.IsTutorial = false;
    }

    private static void Send()
    {
        RediruvManager.SendComment();
        Until(() => !RediruvManager.IsPosting);
    }
}
