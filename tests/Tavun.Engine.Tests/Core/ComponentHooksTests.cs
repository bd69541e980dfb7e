/*
 * Steps small scenes whose private components override different frame hooks and compares the
 * recorded calls with an exact expected order. The components write to one static list, so each
 * test empties it before building its game. xUnit runs the tests of one class one after another,
 * which keeps their entries apart.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>The frame loop visits only components that override a hook, and still in creation order.</summary>
public sealed class ComponentHooksTests
{
    private static readonly List<string> Calls = new();

    private class Base : Component
    {
        public override void Update() => Calls.Add(GameObject.Name + ".Update");
    }

    /// <summary>
    /// Inherits Update without overriding it, so A.Update is recorded only if the engine finds
    /// hooks in base classes too.
    /// </summary>
    private sealed class Derived : Base
    {
        public override void OnGUI() => Calls.Add(GameObject.Name + ".OnGUI");
    }

    private sealed class Late : Component
    {
        public override void Start()
        {
            Calls.Add(GameObject.Name + ".Start");

            // Made during Start: it starts in the same pass and updates in the same frame.
            if (GameObject.Name == "C")
            {
                _ = new GameObject("D").AddComponent<Late>();
            }
        }

        public override void LateUpdate() => Calls.Add(GameObject.Name + ".LateUpdate");
    }

    [Fact]
    public void Hooks_inherited_from_a_base_are_called_and_the_order_stays_creation_order()
    {
        Calls.Clear();
        using var game = new TestGame(s =>
        {
            _ = new GameObject("A").AddComponent<Derived>();
            _ = new GameObject("Plain").AddComponent<Tavun.Engine.Graphics.SpriteRenderer>();
            _ = new GameObject("B").AddComponent<Base>();
            _ = new GameObject("C").AddComponent<Late>();
        });

        game.Step();

        // A.OnGUI comes twice because one frame runs a layout pass and a repaint pass.
        Assert.Equal(
            ["C.Start", "D.Start", "A.Update", "B.Update", "C.LateUpdate", "D.LateUpdate", "A.OnGUI", "A.OnGUI"],
            Calls);
    }

    [Fact]
    public void A_component_added_later_joins_its_hooks_and_a_destroyed_one_leaves_them()
    {
        Calls.Clear();
        using var game = new TestGame(s => { _ = new GameObject("A").AddComponent<Base>(); });
        game.Step();
        var b = new GameObject("B");
        b.AddComponent<Base>();
        game.Step();
        // Destruction waits for the end of the frame, so B still updates in the third step and is
        // gone in the fourth: A, then A B, A B, A.
        game.Scene.Destroy(b);
        game.Step();
        game.Step();

        Assert.Equal(["A.Update", "A.Update", "B.Update", "A.Update", "B.Update", "A.Update"], Calls);
    }
}
