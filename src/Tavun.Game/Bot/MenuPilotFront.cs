using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Scenes;
using Tavun.Game.Services;

namespace Tavun.Game.Bot;

/// <summary>
/// Plays the menus before the level select as a new player would, by clicking what is on screen: it keeps the
/// offered language, closes the share and rating prompts, opens play, picks an owned costume and a cub, and confirms.
/// </summary>
public sealed class MenuPilotFront
{
    /// <summary>Frames a screen is looked at before a click, as a player reads it.</summary>
    public const int ReadingFrames = 24;

    private readonly Runtime runtime;
    private Vector2? clickAt;
    private int clickFrames;
    private int wait;
    private Scene? seen;
    private string? costume;
    private bool genderPicked;

    public MenuPilotFront(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>The clicks made so far, by button name, for tests and soak logs.</summary>
    public List<string> Pressed { get; } = new();

    /// <summary>Fills this frame's input while a front menu shows; false on any other scene.</summary>
    public bool Drive(InputFrame input)
    {
        var scene = runtime.SceneManager.Active;
        if (scene is null || scene.Name is not (SceneCatalog.Intro or MainMenuScene.Name))
        {
            seen = null;
            return false;
        }

        if (clickAt is { } at)
        {
            // A click: pressed for one frame, released at the same point the next.
            input.Pointer = at;
            input.PointerDown = clickFrames-- > 0;
            if (clickFrames < 0)
            {
                clickAt = null;
            }

            return true;
        }

        if (!ReferenceEquals(scene, seen))
        {
            seen = scene;
            wait = ReadingFrames;
            costume = null;
            genderPicked = false;
        }

        if (wait-- > 0 || scene.Name == SceneCatalog.Intro || runtime.SceneManager.Loading)
        {
            return true;
        }

        wait = ReadingFrames;
        Next(scene);
        return true;
    }

    private void Next(Scene scene)
    {
        if (SharePanel.Showing is not null)
        {
            Press("ShareClose");
        }
        else if (AddressPanel.Showing is not null)
        {
            Press("AddressClose");
        }
        else if (Shown(scene, "LanguageBox"))
        {
            Press("LanguageNext");
        }
        else if (Shown(scene, "ShareBox"))
        {
            Press("ShareBoxClose");
        }
        else if (Shown(scene, "RateBox"))
        {
            Press("RateClose");
        }
        else if (Shown(scene, "GenderBG"))
        {
            PickCostume(scene);
        }
        else
        {
            Press("PlayButton");
        }
    }

    /// <summary>An owned costume of the first page (chosen by the game's seed), a cub, then Next.</summary>
    private void PickCostume(Scene scene)
    {
        if (costume is null)
        {
            var owned = CostumeTable.All.Where(c => c.Set == CostumeSet.Original && runtime.Store.GetInt(c.OwnershipKey) == 1).ToList();
            costume = owned.Count == 0 ? "RED" : owned[runtime.Random.Range(0, owned.Count)].Colour;
            Press("Swatch " + costume);
        }
        else if (!genderPicked)
        {
            genderPicked = true;
            Press(runtime.Random.Range(0, 2) == 0 ? "MaleButton" : "FemaleButton");
        }
        else
        {
            Press(Shown(scene, "LockedUI") ? "Swatch RED" : "SelectNext");
        }
    }

    private static bool Shown(Scene scene, string name) => scene.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    /// <summary>Clicks the middle of a visible, interactive button, as a pointer would.</summary>
    private void Press(string name)
    {
        var button = UiScreen.FindButton(runtime.Ui, name);
        var el = button?.GameObject.GetComponent<UiElement>();
        if (el?.Canvas is not { } canvas)
        {
            return;
        }

        Pressed.Add(name);
        clickAt = canvas.CanvasToScreen(el.Rect.Center);
        clickFrames = 1;
    }
}
