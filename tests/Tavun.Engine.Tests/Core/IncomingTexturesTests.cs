/*
 * Drives scene loads through the SceneManager with HoldUntilPrepared set and checks when the
 * switch happens. A registered scene has a preparation task and a function that lists its
 * textures; the manager publishes that list as Incoming and asks IsUploaded about the textures.
 * The tests stand in for the host by supplying IsUploaded themselves, or by leaving it out. They
 * also cover the ways a load could get stuck: uploads that do not finish, a texture that failed to
 * paint, and a list that throws.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>
/// A held load lists the textures its scene will draw once prepared, and with a host that uploads ahead the switch
/// waits until they are all up, so the scene's first frame uploads nothing.
/// </summary>
public sealed class IncomingTexturesTests
{
    private static readonly Texture A = Solid("a");
    private static readonly Texture B = Solid("b");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_list_comes_once_the_preparation_is_done_and_the_switch_waits_for_every_upload(bool async)
    {
        var gate = new TaskCompletionSource();
        var uploaded = new HashSet<Texture>();
        using var game = new TestGame(_ => { });
        var manager = game.Runtime.SceneManager;
        manager.HoldUntilPrepared = true;
        // The delegate is bound to the set itself, so textures added later in the test are seen by
        // the manager.
        manager.IsUploaded = uploaded.Contains;
        // A is listed twice to show that Incoming drops the repeat and keeps the order of first
        // appearance.
        manager.Register("Next", 1, _ => { }, () => gate.Task, () => [A, B, A]);

        if (async)
        {
            manager.LoadAsync("Next", frames: 1);
        }
        else
        {
            manager.Load("Next");
        }

        game.Step(3);
        Assert.Empty(manager.Incoming);

        gate.SetResult();
        // Read without a Step in between, so the list has to be there as soon as the preparation
        // completes.
        Assert.Equal([A, B], manager.Incoming);
        uploaded.Add(A);
        // One of two textures is up, and three more frames must not be enough to let the scene in.
        game.Step(3);
        Assert.Equal(TestGame.SceneName, game.Scene.Name);
        Assert.True(manager.Loading);

        uploaded.Add(B);
        game.Step();
        Assert.Equal("Next", game.Scene.Name);
        Assert.Empty(manager.Incoming);
    }

    [Fact]
    public void A_host_that_stops_uploading_holds_the_scene_out_for_a_bounded_number_of_frames()
    {
        using var game = new TestGame(_ => { });
        var manager = game.Runtime.SceneManager;
        manager.HoldUntilPrepared = true;
        manager.IsUploaded = _ => false;
        manager.Register("Next", 1, _ => { }, () => Task.CompletedTask, () => [A]);

        manager.Load("Next");
        // One frame short of the limit the old scene still runs; the two further steps take it
        // past the limit and the switch goes ahead without the upload.
        game.Step(SceneManager.MaxUploadFrames - 1);
        Assert.Equal(TestGame.SceneName, game.Scene.Name);

        game.Step(2);
        Assert.Equal("Next", game.Scene.Name);
    }

    [Fact]
    public void A_texture_whose_painting_failed_holds_nothing_and_a_failing_list_is_logged()
    {
        var broken = Texture.Rendered("broken", 2, 2, () => throw new InvalidOperationException("no paint"));
        // Waits until the painting has ended, so its failure is settled before the load looks at
        // the texture.
        SpinWait.SpinUntil(() => !broken.IsDrawing);
        using var game = new TestGame(_ => { });
        var manager = game.Runtime.SceneManager;
        manager.HoldUntilPrepared = true;
        manager.IsUploaded = _ => false;
        manager.Register("Broken", 1, _ => { }, () => Task.CompletedTask, () => [broken]);
        manager.Register("Unlisted", 2, _ => { }, () => Task.CompletedTask, () => throw new InvalidOperationException("no list"));

        manager.Load("Broken");
        game.Step();
        Assert.Equal("Broken", game.Scene.Name);

        // An exception from the list function is logged and the load carries on as if there were
        // nothing to upload, so one step is enough.
        manager.Load("Unlisted");
        game.Step();
        Assert.Equal("Unlisted", game.Scene.Name);
        Assert.Contains(game.Runtime.Logger.Errors, e => e.Contains("no list", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_uploading_host_the_list_never_holds_a_load()
    {
        using var game = new TestGame(_ => { });
        var manager = game.Runtime.SceneManager;
        manager.HoldUntilPrepared = true;
        // IsUploaded is left unset here, so A is not waited for although nothing has uploaded it.
        manager.Register("Next", 1, _ => { }, () => Task.CompletedTask, () => [A]);

        manager.Load("Next");
        game.Step();
        Assert.Equal("Next", game.Scene.Name);
    }

    private static Texture Solid(string name) => new(name, 1, 1, [255, 255, 255, 255]);
}
