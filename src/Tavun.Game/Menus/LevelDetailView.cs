using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The level select's view of the focused stage: its picture, its name, whether the play button can be pressed, and
/// the lock over the picture. It also starts drawing the focused location's art, so a play starts on art already made.
/// </summary>
public sealed class LevelDetailView : Component
{
    public LevelGrid? grid;
    public Image? picture;
    public Label? title;
    public Button? playButton;
    public GameObject? lockBadge;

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
        if (picture is not null && stage is not null)
        {
            picture.Sprite = DestinationPictures.Get(stage.LoadingPicture);
        }

        if (title is not null)
        {
            title.Text = stage?.Name ?? string.Empty;
        }

        LevelPreparation.Warm(icon.LevelName);
    }
}
