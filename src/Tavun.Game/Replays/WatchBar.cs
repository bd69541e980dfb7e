/*
 * Shows the state of a watched replay and turns the player's live input into changes of it. Build
 * makes the canvas, its buttons and focus ring when the replay's scene is built. From then on
 * ReplayWatch.Step passes the live input to Read before it decides how many frames to run, so a
 * press takes effect in the same step. Read goes through Press, which sets Paused or Fast on the
 * watch or leaves it, and Show then copies the watch's state back to the screen. The bar itself
 * holds only the focus and what it last showed.
 */
using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Replays;

/// <summary>
/// The bar over a watched replay: its time, pause, 2× speed and leave. Its buttons take only the player's own input
/// (the recorded touches play the run and must not press them), with the focus rules of the game's panels: the arrows
/// or the pad move the focus, Enter or A presses, Esc or B leaves; Space pauses, a click presses.
/// </summary>
public sealed class WatchBar : Component
{
    private const float RingWidth = 3f;

    private readonly UiElement[] buttons = new UiElement[3];
    private readonly UiElement[] ring = new UiElement[4];
    private ReplayWatch? watch;
    private Image? pauseIcon;
    private Label? time;
    private Label? title;
    private Label? speed;
    private Image? speedFace;
    private Sprite? slowLook;
    private Sprite? fastLook;
    private Canvas? canvas;
    private int focus;
    /// <summary>
    /// Starts at -1, a value neither the second nor the state can have, so the first Show fills in
    /// both texts.
    /// </summary>
    private int shownSecond = -1;
    private int shownState = -1;

    /// <summary>
    /// Runs again when the replayed scene reloads, so the new bar starts with the focus back on
    /// pause while Paused and Fast live on in the watch.
    /// </summary>
    public static WatchBar Build(ReplayWatch watch)
    {
        var canvasNode = Ui.Canvas("ReplayBar", 40);
        var box = Ui.Node("ReplayBarBox").In(canvasNode).Anchor(Bottom).Pivot(Bottom).At(0, -14).Size(520, 96).Panel(PanelLook.Wood);
        var bar = canvasNode.Object.AddComponent<WatchBar>();
        bar.watch = watch;
        bar.canvas = canvasNode.Object.GetComponent<Canvas>();
        bar.title = Ui.Label("ReplayTitle", ReplayTexts.Replay).In(box).Anchor(Left).At(96, -18).Size(170, 30).Style(Styles.Caption.Sized(20).Colored(Palette.Gold)).Text;
        bar.time = Ui.Label("ReplayTime", "0:00 / 0:00").In(box).Anchor(Left).At(96, 14).Size(170, 30).Style(Styles.Value.Sized(22)).Text;
        var pause = Ui.Node("ReplayPause").In(box).Anchor(Right).At(-226, 0).Size(70, 64).Look(ButtonLook.Gold);
        bar.pauseIcon = Ui.Image("ReplayPauseIcon", UiArt.Get("icon.pause")).In(pause).Size(38, 38).Picture;
        var fast = Ui.Node("ReplaySpeed").In(box).Anchor(Right).At(-144, 0).Size(78, 64).Look(ButtonLook.Blue);
        bar.speed = Ui.Label("ReplaySpeedLabel", "2×").In(fast).Size(70, 56).Style(Styles.ButtonText.Sized(28)).Text;

        // Lit gold while the replay runs at twice its speed; both faces are drawn now.
        bar.speedFace = fast.Picture;
        bar.slowLook = fast.Picture.Sprite;
        bar.fastLook = UiArt.Button(78, 64, "gold");
        var leave = Ui.Node("ReplayLeave").In(box).Anchor(Right).At(-58, 0).Size(70, 64).Look(ButtonLook.Red);
        Ui.Image("ReplayLeaveIcon", UiArt.Get("icon.close")).In(leave).Size(36, 36);
        // This order is the one Press and focus count by, and it matches the buttons from left to
        // right, so the arrows move as the eye expects.
        bar.buttons[0] = pause.Element;
        bar.buttons[1] = fast.Element;
        bar.buttons[2] = leave.Element;
        for (int i = 0; i < 4; i++)
        {
            bar.ring[i] = Ui.Image("ReplayFocus" + i, UiArt.Get("white")).In(box).Anchor(TopLeft).Size(1, 1).Color(new Color(1f, 0.86f, 0.35f, 1f)).Element;
        }

        // Has to come last: Show reads the buttons, the ring, both faces and the labels set above.
        bar.Show();
        return bar;
    }

    /// <summary>Takes the player's input of this frame: the arrows move the focus, Enter, A or a click press, Esc or B leave.</summary>
    public void Read(InputState input)
    {
        if (watch is null)
        {
            return;
        }

        if (input.NavPressed(Key.Left) || (input.Pressed(Key.Tab) && input.Held(Key.Shift)))
        {
            // Adding 2 modulo 3 is one step back without going negative: from 0 it wraps to 2.
            focus = (focus + 2) % 3;
        }
        else if (input.NavPressed(Key.Right) || input.Pressed(Key.Tab))
        {
            focus = (focus + 1) % 3;
        }

        if (input.Pressed(Key.Escape) || input.Pressed(PadButton.B))
        {
            Press(2);
            // Returns at once, so no other key or click of this frame is acted on after leaving.
            return;
        }

        if (input.Pressed(Key.Space) || input.Pressed(PadButton.Start))
        {
            Press(0);
        }
        else if (input.NavPressed(Key.Enter))
        {
            Press(focus);
        }

        if (input.PrimaryPressed && canvas is not null)
        {
            // The button rectangles are compared in canvas units, so the pointer is converted
            // first.
            var at = canvas.ScreenToCanvas(input.PointerPosition);
            for (int i = 0; i < buttons.Length; i++)
            {
                if (buttons[i].Rect.Contains(at))
                {
                    focus = i;
                    Press(i);
                    break;
                }
            }
        }

        Show();
    }

    /// <summary>Brings the bar's words and icons up to the watch's state.</summary>
    public void Show()
    {
        if (watch is null || time is null)
        {
            return;
        }

        // Cut to whole seconds, so the text is rebuilt once a second and not each frame.
        int second = (int)watch.Seconds;
        if (second != shownSecond)
        {
            shownSecond = second;
            time.Text = Clock(second) + " / " + Clock((int)watch.Replay.Seconds);
        }

        // The end outranks double speed, so a finished fast replay is titled as over.
        int state = watch.Over ? 2 : watch.Fast ? 1 : 0;
        if (state != shownState)
        {
            shownState = state;
            title!.Text = state switch
            {
                2 => ReplayTexts.Over,
                1 => ReplayTexts.Replay + "  2×",
                _ => ReplayTexts.Replay,
            };
        }

        pauseIcon!.Sprite = UiArt.Get(watch.Paused || watch.Over ? "icon.play" : "icon.pause");
        speedFace!.Sprite = watch.Fast ? fastLook : slowLook;
        var r = buttons[focus].Rect;
        var box = buttons[focus].ParentElement!.Rect;
        // The ring's strips are children of the box, so its origin is subtracted; 5 units of
        // margin on each side turn a 70 by 64 button into an 80 by 74 ring.
        float x = r.X - box.X - 5, y = r.Y - box.Y - 5, w = r.Width + 10, h = r.Height + 10;
        Place(ring[0], x, y, w, RingWidth);
        Place(ring[1], x, y + h - RingWidth, w, RingWidth);
        Place(ring[2], x, y, RingWidth, h);
        Place(ring[3], x + w - RingWidth, y, RingWidth, h);
    }

    private static void Place(UiElement e, float x, float y, float w, float h)
    {
        e.Pivot = new System.Numerics.Vector2(0, 0);
        e.Position = new System.Numerics.Vector2(x, y);
        e.Size = new System.Numerics.Vector2(w, h);
    }

    private void Press(int which)
    {
        if (watch is null)
        {
            return;
        }

        Skin.TouchSound();
        switch (which)
        {
            case 0:
                watch.Paused = !watch.Paused;
                break;
            case 1:
                watch.Fast = !watch.Fast;
                break;
            default:
                watch.Leave();
                break;
        }
    }

    /// <summary>
    /// Minutes don't roll over into hours: 75 gives 1:15 and 3725 gives 62:05.
    /// </summary>
    private static string Clock(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
