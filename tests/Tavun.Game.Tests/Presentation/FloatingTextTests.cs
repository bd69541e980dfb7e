/*
 * Tests the floating health text: a hidden template is copied onto the canvas, placed over the
 * hero, and rises and fades for the length of its clip. Build makes the scene, Initialize takes
 * the template and canvas into static fields, and CreateFloatingHealthText shows a copy. The
 * statics outlive a scene change, so Initialize has to run again after a load.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class FloatingTextTests
{
    // 6 frames at 12 a second.
    private const float ClipSeconds = 0.5f;

    private sealed class Stage
    {
        public GameObject Canvas { get; set; } = null!;

        public GameObject Template { get; set; } = null!;

        public FloatingTextController Controller { get; set; } = null!;

        public GameObject Hero { get; set; } = null!;
    }

    /// <summary>
    /// Runs inside the load callback, so the objects belong to the scene being loaded. The camera
    /// is there for turning the hero's world position into a screen position.
    /// </summary>
    private static Stage Build(Scene scene)
    {
        var stage = new Stage();
        SceneHarness.Camera();
        stage.Canvas = new GameObject("Canvas", "Canvas");
        stage.Canvas.AddComponent<Canvas>();
        stage.Template = Template(stage.Canvas, "HealthPopUp");
        stage.Controller = new GameObject("Manager", "Manager").AddComponent<FloatingTextController>();
        stage.Controller.popUpHealthPrefab = stage.Template;
        stage.Hero = new GameObject("Tavun", "Player");
        stage.Hero.Transform.Position = new Vector3(1, 2, 0);
        return stage;
    }

    private static GameObject Template(GameObject canvas, string name)
    {
        var template = new GameObject(name, "Untagged", canvas);
        template.AddComponent<UiElement>();
        var text = template.AddComponent<Label>();
        text.Text = "template";
        var animator = template.AddComponent<Animator>();
        animator.Controller = ClipController.Single(SceneHarness.OneShot("pop", 6));
        template.AddComponent<FloatingText>().popupAnimator = animator;
        // Switched off last, once the components are wired; the template is expected to stay
        // hidden while its copies are shown.
        template.SetActive(false);
        return template;
    }

    private static GameObject OnlyCopy(GameObject canvas)
    {
        // Copies made ready with the scene wait inactive; the one on show is active.
        var copies = Enumerable.Range(0, canvas.ChildCount).Select(canvas.GetChild)
            .Where(c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal) && c.ActiveSelf).ToList();
        // Single fails on none and on two, so each call also checks that one copy and no more is
        // on show.
        return Assert.Single(copies);
    }

    [Fact]
    public void A_pop_up_appears_over_the_hero_rises_fades_and_lives_as_long_as_its_clip()
    {
        using var game = new SceneHarness();
        Stage stage = null!;
        game.Load("2_Flamingo", s => stage = Build(s));
        game.Step();

        FloatingTextController.Initialize();
        FloatingTextController.CreateFloatingHealthText("+1", stage.Hero.Transform);

        var copy = OnlyCopy(stage.Canvas);
        var element = copy.GetComponent<UiElement>()!;
        var label = copy.GetComponent<Label>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal("+1", label.Text);

        // World (1, 2) is screen (366, 672) at 96 pixels a unit: 96 right of and 192 above the canvas centre.
        Assert.Equal(new Vector2(96, -192), element.Position);
        Assert.Equal("template", stage.Template.GetComponent<Label>()!.Text);
        Assert.False(stage.Template.ActiveSelf);

        game.StepSeconds(ClipSeconds / 2);
        // Up is negative here: halfway through, at 0.25 s, the text has risen by 22 to 38 and is
        // about half transparent, while X stays at 96.
        Assert.InRange(element.Position.Y, -192 - 38, -192 - 22);
        Assert.Equal(96, element.Position.X);
        Assert.InRange(label.Color.A, 0.35f, 0.65f);

        // Brings the time to 0.45 s, just short of the 0.5 s clip, so the copy is nearly clear but
        // still there.
        game.StepSeconds((ClipSeconds / 2) - 0.05f);
        Assert.True(GameObject.Exists(copy));
        Assert.InRange(label.Color.A, 0f, 0.2f);

        // At 0.55 s the clip is over and the copy is switched off, not destroyed, which lets the
        // next call use it again.
        game.StepSeconds(0.1f);
        Assert.False(copy.ActiveInHierarchy);
        Assert.True(GameObject.Exists(stage.Template));

        // The next pop-up shows the same copy again, from the start of its clip, opaque, at its new place.
        FloatingTextController.CreateFloatingHealthText("-1", stage.Hero.Transform);
        Assert.Same(copy, OnlyCopy(stage.Canvas));
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal("-1", label.Text);
        Assert.Equal(new Vector2(96, -192), element.Position);
        game.StepSeconds(ClipSeconds / 2);
        Assert.InRange(element.Position.Y, -192 - 38, -192 - 22);
        Assert.InRange(label.Color.A, 0.35f, 0.65f);
        // Ends 0.05 s past the clip, counted from the second showing.
        game.StepSeconds((ClipSeconds / 2) + 0.05f);
        Assert.False(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_template_whose_scene_is_gone_is_taken_again_and_a_live_one_is_kept()
    {
        using var game = new SceneHarness();
        Stage first = null!;
        Stage second = null!;
        game.Load("2_Flamingo", s => first = Build(s));
        game.Step();
        FloatingTextController.Initialize();
        Assert.Same(first.Template, FloatingTextController.popupHealthText?.GameObject);

        game.Load("3_Buffalo_Miggration", s => second = Build(s));
        game.Step();
        // The field still refers to the first template, whose object went with its scene; this is
        // the state Initialize has to notice.
        Assert.False(GameObject.Exists(FloatingTextController.popupHealthText?.GameObject));

        FloatingTextController.Initialize();
        Assert.Same(second.Template, FloatingTextController.popupHealthText?.GameObject);
        Assert.Same(second.Canvas, FloatingTextController.canvas);

        // A changed prefab is ignored while the held template is alive, so the next Initialize
        // keeps the old one.
        second.Controller.popUpHealthPrefab = Template(second.Canvas, "OtherPopUp");
        FloatingTextController.Initialize();
        Assert.Same(second.Template, FloatingTextController.popupHealthText?.GameObject);

        FloatingTextController.CreateFloatingHealthText("-1", second.Hero.Transform);
        Assert.Equal("-1", OnlyCopy(second.Canvas).GetComponent<Label>()!.Text);
    }
}
