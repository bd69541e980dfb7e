using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Replays;

/// <summary>Shows "Watch best" only while the focused stage has a kept best at the difficulty played (looked up on a change of focus).</summary>
public sealed class BestFollowsFocus : Component
{
    public LevelGrid? grid;
    public GameObject? button;
    public ReplayKeeper? keeper;
    private string? shownFor;

    public override void Update()
    {
        var name = grid?.FocusedIcon?.LevelName;
        if (name == shownFor || button is null || keeper is null)
        {
            return;
        }

        shownFor = name;
        var locked = grid?.FocusedIcon?.IsLocked ?? true;
        button.SetActive(name is not null && !locked && keeper.HasBest(name, RunStart.Difficulty(Runtime.Current.Store)));
    }
}
