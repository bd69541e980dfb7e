using System.Collections.Concurrent;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Scenes;
using Tavun.Game.Tests.Menus;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Art;

/// <summary>
/// Art only some scenes show (the story's, the spirits, the destination pictures, the costumes on show) is let go when
/// another scene comes in. Played as the window plays it: loads held until their art is painted and uploaded, and the
/// textures retired in a frame dropped before that frame is drawn.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class SceneArtTests
{
    private const int Hero = 4;

    [Fact]
    public void What_a_scene_draws_is_never_retired_and_what_only_others_show_is()
    {
        using var w = new Window("MainMenu", ("LanguagePrompt", "1"), ("TavunGender", MenuRun.Num(Hero)));
        w.Frames(5);

        w.Go("StoryIntro");
        w.Until(() => w.Scene == "StoryIntro");
        w.Frames(30);
        var story = w.DrawnSince(0);
        Assert.Contains(story, t => t.Name.StartsWith("story.", StringComparison.Ordinal));
        w.PlayStoryThrough();
        w.Until(() => w.Scene == LevelSelectScene.Name);
        w.Frames(2);

        // The story's art is gone from the caches and from the window; only the hero's and the default cub stay.
        Assert.False(StoryArt.IsHeld);
        Assert.Empty(SpiritArt.Held);
        Assert.Empty(PortraitArt.Held);
        Assert.All(LionArt.Held, k => Assert.Contains(k.Code, new[] { Hero, ScenePreparation.DefaultCostume }));
        var storyOnly = w.DrawnSince(0).Where(t => t.Name.Split('.')[0] is "story" or "portrait" or "spirit").ToList();
        Assert.Contains(storyOnly, t => t.Name.StartsWith("spirit.", StringComparison.Ordinal));
        Assert.Contains(storyOnly, t => t.Name.StartsWith("portrait.", StringComparison.Ordinal));
        Assert.All(storyOnly, t => Assert.True(w.IsRetired(t), t.Name + " was kept"));

        int pictures = w.Mark();
        w.Go("0_TutorialStage");
        w.Until(() => w.Scene == "0_TutorialStage");
        w.Frames(2);
        // The full pictures go; the level select's icons stay, so opening it again paints nothing.
        Assert.All(DestinationPictures.Names, n => Assert.Contains("icon:" + n, DestinationPictures.Held));
        Assert.DoesNotContain(DestinationPictures.Held, k => k.StartsWith("full:", StringComparison.Ordinal));
        var shown = w.DrawnSince(pictures).Where(t => t.Name.StartsWith("picture.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.Equal(!t.Name.StartsWith("picture.icon.", StringComparison.Ordinal), w.IsRetired(t)));

        w.Go("MainMenu");
        w.Until(() => w.Scene == "MainMenu");
        w.Press("PlayButton");
        w.Frames(30);
        var female = LionArt.Frames(13, LionPose.Idle);
        int figures = w.Mark();
        w.Go(ShopScene.Name);
        w.Until(() => w.Scene == ShopScene.Name);
        w.Press("Shop");
        w.Frames(5);

        // The shop's cards show the male cubs: the selection's female cubs go, the male ones stay.
        Assert.All(LionArt.Held, k => Assert.True(k.Code is Hero or ScenePreparation.DefaultCostume || (k.Pose == LionPose.Idle && ShopPages.CostumeCodes.Contains(k.Code))));
        Assert.All(female, s => Assert.True(w.IsRetired(s.Texture)));
        Assert.Contains(w.DrawnSince(figures), t => t.Name == "lion.0.Idle");

        // The spirits the final stage's ring shows are the ones the ending goes on with.
        w.Go("17_FinalStage");
        w.Until(() => w.Scene == "17_FinalStage");
        w.Frames(30);
        var spirit = SpiritArt.Body("Shujja")[0].Texture;
        Assert.False(StoryArt.IsHeld);
        w.Go("StoryEnd");
        w.Until(() => w.Scene == "StoryEnd");
        Assert.Same(spirit, SpiritArt.Body("Shujja")[0].Texture);

        // Twice through the ending: the second dance is painted again, never drawn from the first one's frames.
        for (var round = 0; round < 2; round++)
        {
            if (round > 0)
            {
                w.Go("StoryEnd");
                w.Until(() => w.Scene == "StoryEnd");
            }

            int dance = w.Mark();
            w.PlayStoryThrough();
            var dancer = w.DrawnSince(dance).Where(t => t.Name.StartsWith("lion.10.", StringComparison.Ordinal)).ToList();
            Assert.Contains(dancer, t => t.Name == "lion.10.Dance");
            w.Until(() => w.Scene == LevelSelectScene.Name);
            w.Frames(2);
            Assert.All(dancer, t => Assert.True(w.IsRetired(t), t.Name + " was kept"));
        }

        Assert.True(w.IsRetired(spirit));
    }

    [Fact]
    public void The_story_lets_the_menus_pictures_go_and_the_loading_screen_after_it_shows_the_title_painted_again()
    {
        using var w = new Window("MainMenu", ("LanguagePrompt", "1"), ("TavunGender", MenuRun.Num(Hero)));
        w.Frames(5);
        var before = UiArt.Screens.Select(k => UiArt.Get(k).Texture).ToList();

        w.Go("StoryIntro");
        w.Until(() => w.Scene == "StoryIntro");
        w.Frames(2);
        Assert.All(UiArt.Screens, k => Assert.False(UiArt.IsHeld(k), k + " was kept in the story"));
        Assert.All(before, t => Assert.True(w.IsRetired(t), t.Name + " was kept in the story"));

        // Pixels that never went up go too, rather than wait for a collection that play never brings.
        Assert.All(before, t => Assert.True(t.IsReleased, t.Name + "'s pixels were kept in the story"));

        // The switch waits for the title's picture, painted late as on a loaded machine: the loading screen's first
        // frame draws it, never an empty back.
        using var late = new ManualResetEventSlim(false);
        UiInk.PaintingHeld = late;
        try
        {
            w.EndStory();
            w.Until(() => w.Scene != "StoryIntro" || w.Incoming.Count > 0);
            Assert.Equal("StoryIntro", w.Scene);
            Assert.Contains(w.Incoming, t => t.Name == "title.bg" && t.IsDrawing);
            w.Frames(30);
            Assert.Equal("StoryIntro", w.Scene);
        }
        finally
        {
            UiInk.PaintingHeld = null;
            late.Set();
        }

        w.Until(() => w.Scene != "StoryIntro");
        Assert.Equal(LoadingScenes.PackageScene, w.Scene);
        var background = w.Image("Background").Sprite!.Texture;
        Assert.DoesNotContain(background, before);
        Assert.True(background.IsReady, "the loading screen came in before its background was painted");
        int mark = w.Mark();
        w.Frames(1);
        Assert.Contains(background, w.DrawnSince(mark));

        // The advertisement frame is there again for the levels and the shop.
        Assert.True(UiArt.IsHeld("ad.frame"));
        Assert.False(w.IsRetired(UiArt.Get("ad.frame").Texture));
        w.Until(() => w.Scene == LevelSelectScene.Name);
        Assert.Same(background, UiArt.Get("title.bg").Texture);
    }

    [Theory]
    [InlineData("StoryIntro")]
    [InlineData("17_FinalStage")]
    [InlineData("LoadingScreen")]
    public async Task Asked_for_again_a_scene_paints_ahead_what_was_let_go(string scene)
    {
        using var run = new MenuRun("MainMenu", ("LanguagePrompt", "1"), ("TavunGender", MenuRun.Num(Hero)));
        run.Frames(2);
        run.Runtime.SceneManager.LoadNow(scene);
        run.Frames(2);
        run.Runtime.MakeCurrent();
        await run.Runtime.SceneManager.Find(scene)!.Prepare!();
        run.Runtime.MakeCurrent();
        Assert.True(Holds(scene), "the scene's art was not there");
        run.Runtime.SceneManager.LoadNow("0_TutorialStage");
        run.Frames(2);
        Assert.False(Holds(scene), "the scene's art was kept");

        run.Runtime.MakeCurrent();
        await run.Runtime.SceneManager.Find(scene)!.Prepare!();
        Assert.True(Holds(scene), "the preparation did not paint it again");
    }

    [Fact]
    public async Task A_piece_still_being_painted_when_let_go_is_forgotten_not_retired()
    {
        using var runtime = new Runtime(new Tavun.Engine.Storage.MemorySettingsStore(), Path.GetTempPath());
        var cache = new SharedMemo<int, Lazy<Sprite>>();
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var painted = new Texture("painting", 1, 1, new byte[4]);
        var lazy = cache.GetOrAdd(1, _ => new Lazy<Sprite>(() =>
        {
            started.Set();
            gate.Wait();
            return new Sprite("painting", painted, 1);
        }));
        var done = new Texture("done", 1, 1, new byte[4]);
        _ = cache.GetOrAdd(2, _ => new Lazy<Sprite>(() => new Sprite("done", done, 1))).Value;
        var waiter = Task.Run(() => lazy.Value);
        started.Wait();

        Drain();

        // Letting go must not wait for the painting.
        try
        {
            await Task.Run(() => HeldArt.Drop(runtime, cache, static _ => false, static s => [s])).WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            gate.Set();
        }

        Assert.Same(painted, (await waiter).Texture);
        Assert.Empty(cache);

        HeldArt.RetireWaiting(runtime);
        var retired = Drain();
        Assert.Contains(done.Id, retired);
        Assert.DoesNotContain(painted.Id, retired);
    }

    private static bool Holds(string scene) => scene switch
    {
        "StoryIntro" => StoryArt.IsHeld && SpiritArt.Held.Count() == SpiritArt.Keys.Count() && PortraitArt.Held.Any()
            && Enum.GetValues<LionPose>().All(p => LionArt.Held.Contains((SpiritRingPrefab.DanceMale, p))),
        "17_FinalStage" => SpiritArt.Held.Count() == SpiritArt.Keys.Count(),
        _ => DestinationPictures.Names.All(n => DestinationPictures.Held.Contains("full:" + n)),
    };

    private static List<int> Drain()
    {
        var ids = new List<int>();
        while (Texture.TryTakeRetired(out var id))
        {
            ids.Add(id);
        }

        return ids;
    }

    /// <summary>
    /// The game as the window runs it. After every frame, as the window does before drawing it, the retired textures are
    /// taken; what that frame draws, what the loading scene lists and what the active scene's objects hold must not be
    /// among them.
    /// </summary>
    private sealed class Window : IDisposable
    {
        private readonly MenuRun run;
        private readonly HashSet<Texture> uploaded = new();
        private readonly HashSet<int> retired = new();
        private readonly List<Texture> drawn = new();
        private readonly HashSet<Texture> seen = new();
        private readonly List<SpriteRenderer> renderers = new();
        private readonly List<Image> images = new();
        private readonly List<Animator> animators = new();

        public Window(string scene, params (string Key, string Value)[] sets)
        {
            run = new MenuRun(scene, sets);

            // Nothing else runs beside these tests (their collection runs alone), so art let go is freed as in the window.
            HeldArt.Begin(run.Runtime, alone: true);
            run.Frames(1);
            Drain();
            run.Runtime.SceneManager.HoldUntilPrepared = true;
            run.Runtime.SceneManager.IsUploaded = uploaded.Contains;
        }

        public string Scene => run.SceneName;

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Step(null);
            }
        }

        public void Until(Func<bool> condition) => run.Until(() =>
        {
            Check();
            return condition();
        });

        /// <summary>Loads a scene as the menus do, through the loading scene.</summary>
        public void Go(string scene)
        {
            run.Runtime.MakeCurrent();
            run.Runtime.Services.Get<LoadingScreen>()!.LoadScene(scene);
        }

        public void Press(string button)
        {
            run.Host.Press(button);
            Frames(1);
        }

        /// <summary>Presses Enter now and then until the story leaves its scene.</summary>
        public void PlayStoryThrough()
        {
            var scene = Scene;
            for (var i = 0; Scene == scene; i++)
            {
                Assert.True(i < 30000, "the story never ended");
                Step(i % 20 == 0 ? f => f.KeysHeld.Add(Key.Enter) : null);
            }
        }

        /// <summary>Presses Enter now and then until the story's last line is done with.</summary>
        public void EndStory()
        {
            for (var i = 0; run.Runtime.SceneManager.Active!.FindObjectOfType<StoryDirector>()!.Playing; i++)
            {
                Assert.True(i < 30000, "the story never ended");
                Step(i % 20 == 0 ? f => f.KeysHeld.Add(Key.Enter) : null);
            }
        }

        /// <summary>A point in the list of textures drawn so far.</summary>
        public int Mark() => drawn.Count;

        public IEnumerable<Texture> DrawnSince(int mark) => drawn.Skip(mark);

        public bool IsRetired(Texture t) => retired.Contains(t.Id);

        /// <summary>The textures listed for the scene being loaded, once its preparation is done.</summary>
        public IReadOnlyList<Texture> Incoming => run.Runtime.SceneManager.Incoming;

        public Image Image(string name) =>
            run.Runtime.SceneManager.Active!.Objects.First(o => o.Name == name).GetComponent<Image>()!;

        public void Dispose() => run.Dispose();

        private void Step(Action<InputFrame>? input)
        {
            if (input is null)
            {
                run.Frames(1);
            }
            else
            {
                run.Host.StepWith(input);
            }

            Check();
        }

        private void Check()
        {
            foreach (var id in Drain())
            {
                retired.Add(id);
            }

            foreach (var item in run.Runtime.DrawList.Items)
            {
                if (item is { Kind: DrawKind.Sprite, Texture: { } t })
                {
                    Assert.False(IsRetired(t), "'" + t.Name + "' drawn in " + Scene + " was retired");
                    uploaded.Add(t);
                    if (seen.Add(t))
                    {
                        drawn.Add(t);
                    }
                }
            }

            foreach (var t in run.Runtime.SceneManager.Incoming)
            {
                Assert.False(IsRetired(t), "'" + t.Name + "' listed for the next scene was retired");
                if (t.IsReady)
                {
                    uploaded.Add(t);
                }
            }

            foreach (var t in Held())
            {
                Assert.False(IsRetired(t), "'" + t.Name + "' held by " + Scene + " was retired");
            }
        }

        // Every texture the active scene's objects can show: sprites set, and every frame of their animations.
        private IEnumerable<Texture> Held()
        {
            foreach (var o in run.Runtime.SceneManager.Active!.Objects)
            {
                renderers.Clear();
                images.Clear();
                animators.Clear();
                o.GetComponents(renderers);
                foreach (var r in renderers)
                {
                    if (r.Sprite is { } s)
                    {
                        yield return s.Texture;
                    }
                }

                o.GetComponents(images);
                foreach (var i in images)
                {
                    if (i.Sprite is { } s)
                    {
                        yield return s.Texture;
                    }
                }

                o.GetComponents(animators);
                foreach (var a in animators)
                {
                    if (a.Controller is ClipController c)
                    {
                        foreach (var clip in c.Clips.Values)
                        {
                            foreach (var f in clip.Frames)
                            {
                                yield return f.Texture;
                            }
                        }
                    }
                }
            }
        }
    }
}
