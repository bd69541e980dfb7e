using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The level select's view of the focused stage: its picture, its name, whether the play button can be pressed, and
/// the lock over the picture. It also starts drawing the focused location's art, so a play starts on art already made.
/// In a window a picture not painted yet is painted on another core, its icon standing in meanwhile (the level select
/// paints the icons ahead), so no frame waits for it.
/// </summary>
public sealed class LevelDetailView : Component
{
    public LevelGrid? grid;
    public Image? picture;
    public Label? title;
    public Button? playButton;
    public GameObject? lockBadge;

    private Task<Tavun.Engine.Graphics.Sprite>? painting;

    public override void Start()
    {
        if (grid is not null)
        {
            grid.FocusChanged += Show;
            if (grid.FocusedIcon is { } f)
            {
                Show(f);
            }
        }
    }

    public override void Update()
    {
        if (painting is { IsCompleted: true } done)
        {
            painting = null;
            if (picture is not null && done.IsCompletedSuccessfully)
            {
                picture.Sprite = done.Result;
            }
        }

        if (grid?.FocusedIcon is { } f)
        {
            var playable = !f.IsLocked && IsBought(f);
            if (playButton is not null)
            {
                playButton.Interactable = playable;
            }

            lockBadge?.SetActive(f.IsLocked);
        }
    }

    private static bool IsBought(LevelIcon icon) =>
        StageTable.Find(icon.LevelName) is not { BoughtKey: { } key } || Runtime.Current.Store.GetInt(key) == 1;

    private void Show(LevelIcon icon)
    {
        var stage = StageTable.Find(icon.LevelName);
        painting = null;
        if (picture is not null && stage is not null)
        {
            var paint = DestinationPictures.Prepare(stage.LoadingPicture);
            if (!Runtime.Current.SceneManager.HoldUntilPrepared || paint.IsCompleted)
            {
                picture.Sprite = paint.GetAwaiter().GetResult();
            }
            else
            {
                picture.Sprite = DestinationPictures.Icon(stage.LoadingPicture);
                painting = paint;
            }
        }

        if (title is not null)
        {
            title.Text = stage?.Name ?? string.Empty;
        }

        LevelPreparation.Warm(icon.LevelName);
    }
}
