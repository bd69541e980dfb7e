using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;

namespace Tavun.Game.Tutorial;

/// <summary>
/// Runs a story scene: reads the story file, plays its script line by line with the speaker's portrait, and leaves for
/// the level select at the end. A tap, Enter or the gamepad's A completes the line that is typing and a second press
/// goes on; Esc skips like the skip button. A missing or damaged file is logged and the story moves on.
/// </summary>
public sealed class StoryDirector : Component
{
    public string script = NarrativeLevelManager.StoryIntro;
    public int costume = 11;
    public DialoguePlayer? player;
    public NarrativeLevelManager? manager;
    public StoryStage? stage;
    public Label? speaker;
    public Label? line;
    public Image? portrait;
    public GameObject? portraitFrame;
    public GameObject? nextHint;

    private string broken = string.Empty;
    private int typed = -1;
    private bool ended;

    /// <summary>Whether the story could be read and started.</summary>
    public bool Playing { get; private set; }

    public override void Start()
    {
        var book = StoryData.Load(out var error);
        if (book is null)
        {
            DebugLog.Error("story: " + error + "; going on without the story");
            End();
            return;
        }

        if (player is null)
        {
            End();
            return;
        }

        player.LineStarted += OnLine;
        player.Finished += End;
        manager?.LaunguageCheck();
        if (!player.Play(book, script))
        {
            DebugLog.Error("story: the story file has no script '" + script + "'; going on without the story");
            End();
            return;
        }

        Playing = true;
    }

    public override void OnDestroy()
    {
        if (player is not null)
        {
            player.LineStarted -= OnLine;
            player.Finished -= End;
        }
    }

    public override void Update()
    {
        if (player is null || !player.IsPlaying)
        {
            return;
        }

        if (Input.GetActionDown(InputAction.Back))
        {
            manager?.LoadLevelSelectSkip();
            return;
        }

        if (Input.GetNavDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetActionDown(InputAction.Start) || TappedOutsideButtons())
        {
            player.Press();
            if (!player.IsPlaying)
            {
                return;
            }
        }

        if (broken.Length != player.FullText.Length)
        {
            Break();
            typed = -1;
        }

        // The label changes only when a letter more is typed.
        var now = player.VisibleCount;
        if (line is not null && now != typed)
        {
            typed = now;
            line.Text = DialogueWrap.Typed(broken, now);
        }

        nextHint?.SetActive(!player.IsTyping);
    }

    private static bool TappedOutsideButtons()
    {
        foreach (var t in Input.Touches)
        {
            if (t.Phase == TouchPhase.Began && !Runtime.Current.Ui.IsOverUi(t.Position))
            {
                return true;
            }
        }

        return false;
    }

    private void OnLine(DialogueLine l)
    {
        if (speaker is not null && player is not null)
        {
            speaker.Text = player.SpeakerName;
        }

        var face = l.Portrait == "none" ? null : PortraitArt.Get(l.Portrait, costume);
        if (portrait is not null)
        {
            portrait.Sprite = face;
        }

        portraitFrame?.SetActive(face is not null);

        // With no face to sit beside, the name takes the middle of the box.
        if (speaker?.GetComponent<UiElement>() is { } name)
        {
            name.Anchor = face is null ? Anchors.Top : Anchors.TopLeft;
            name.Pivot = face is null ? Anchors.Center : Anchors.Left;
            name.Position = face is null ? new Vector2(0, 34) : new Vector2(180, 34);
            speaker.Align = face is null ? TextAlign.Center : TextAlign.Left;
        }
        Break();
        typed = 0;
        if (line is not null)
        {
            line.Text = DialogueWrap.Typed(broken, 0);
        }

        nextHint?.SetActive(false);
        stage?.Cue(l.Cue);
    }

    private void Break()
    {
        var text = player?.FullText ?? string.Empty;
        var width = line?.GetComponent<UiElement>()?.Size.X ?? 440;
        broken = line is null ? text : DialogueWrap.Break(text, width, line.FontSize, Runtime.Current.Ui.Measurer);
    }

    private void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Playing = false;
        if (manager is not null)
        {
            manager.LoadLevelSelect();
        }
        else
        {
            StoryExit.Load();
        }
    }
}
