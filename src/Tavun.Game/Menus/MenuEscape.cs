using Tavun.Engine.Core;
using Tavun.Engine.Input;

namespace Tavun.Game.Menus;

/// <summary>
/// Esc (and the pad's B) on a menu: closes the topmost open panel, or goes back when none is open. Panels are listed
/// from the bottom up; while one is open the screen's grid keys are off.
/// </summary>
public sealed class MenuEscape : Component
{
    public List<GameObject> panels = new();
    public Action? back;
    public Engine.Packages.LevelGrid? grid;

    public override void Update()
    {
        var open = TopPanel();
        if (grid is not null)
        {
            grid.AcceptsKeys = open is null;
        }

        if (!Input.GetKeyDown(Key.Escape) || Services.GameServicesScreen.Showing is not null)
        {
            return;
        }

        if (open is not null)
        {
            open.SetActive(false);
        }
        else
        {
            back?.Invoke();
        }
    }

    private GameObject? TopPanel()
    {
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            if (panels[i].ActiveInHierarchy)
            {
                return panels[i];
            }
        }

        return null;
    }
}
