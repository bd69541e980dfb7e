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
/// goes on; Esc skips like the skip button. A missing or damaged file is logged and the story moves on. A line too long
/// for the box is set smaller, and past that shown a page at a time: the typing turns the pages, and after a press that
/// completes it the pages are read from the first, one press each.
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

    /// <summary>The smallest the line and the name are set before the line goes on a second page or the name is cut.</summary>
    public const float MinLineSize = 17;
    public const float MinNameSize = 16;

    private StoryLayout? layout;
    private string laidText = string.Empty;
    private float lineSize;
    private float nameSize;
    private float nameWidth;
    private int typed = -1;
    private int page;
    private int shownPage = -1;
    private bool readingPages;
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

        lineSize = line?.FontSize ?? 23;
        nameSize = speaker?.FontSize ?? 30;
        nameWidth = speaker?.GetComponent<UiElement>()?.Size.X ?? 310;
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

        if (!ReferenceEquals(laidText, player.FullText))
        {
            Lay();
            typed = -1;
        }

        if (Input.GetNavDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetActionDown(InputAction.Start) || TappedOutsideButtons())
        {
            var pages = layout?.Pages ?? 1;
            if (player.IsTyping && pages > 1)
            {
                // Completed at once: read it from its first page.
                player.Press();
                readingPages = true;
                page = 0;
            }
            else if (!player.IsTyping && page < pages - 1)
            {
                readingPages = true;
                page++;
            }
            else
            {
                player.Press();
                if (!player.IsPlaying)
                {
                    return;
                }
            }
        }

        if (!ReferenceEquals(laidText, player.FullText))
        {
            Lay();
            typed = -1;
        }

        // The label changes only when a letter more is typed or the page turns.
        var now = player.VisibleCount;
        if (!readingPages && layout is not null)
        {
            page = layout.PageOf(now);
        }

        if (line is not null && layout is not null && (now != typed || page != shownPage))
        {
            typed = now;
            shownPage = page;
            line.Text = layout.Text(player.FullText, now, page);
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
            var (fitted, size) = StoryLayout.FitName(player.SpeakerName, nameWidth, nameSize, MinNameSize, Runtime.Current.Ui.Measurer);
            speaker.Text = fitted;
            speaker.FontSize = size;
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
        Lay();
        typed = 0;
        if (line is not null && layout is not null && player is not null)
        {
            line.Text = layout.Text(player.FullText, 0, 0);
        }

        nextHint?.SetActive(false);
        stage?.Cue(l.Cue);
    }

    private void Lay()
    {
        laidText = player?.FullText ?? string.Empty;
        page = 0;
        shownPage = -1;
        readingPages = false;
        var box = line?.GetComponent<UiElement>();
        var width = box?.Size.X ?? 440;
        var height = box?.Size.Y ?? 150;
        layout = StoryLayout.Lay(laidText, width, height, lineSize, MinLineSize, line?.LineSpacing ?? 1.15f, Runtime.Current.Ui.Measurer);
        if (line is not null)
        {
            line.FontSize = layout.FontSize;
        }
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
