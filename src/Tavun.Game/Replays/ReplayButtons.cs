using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Scenes;
using Tavun.Game.State;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Replays;

/// <summary>
/// The ways into a replay, added to the scenes as they are built: "Watch" under the run-over and level-complete
/// panels of every stage (the box grows to hold it), and "Watch best" under the level select's Play button, shown while
/// the focused stage has a kept best at the difficulty played. Each is a skinned button of the panel it sits in, so it
/// takes the focus, Enter, A and clicks as the panel's others do. None shows while a replay is being watched.
/// </summary>
internal static class ReplayButtons
{
    private const float Room = 84;

    public static void Attach(Runtime rt, ReplayService service)
    {
        rt.SceneManager.Built += scene =>
        {
            if (service.Watching is not null)
            {
                return;
            }

            if (StageTable.Find(scene.Name) is not null)
            {
                AddWatch(scene, "RunOverBox", service);
                AddWatch(scene, "LevelCompleteBox", service);
            }
            else if (scene.Name == Scenes.LevelSelectScene.Name)
            {
                AddWatchBest(scene, service);
            }
        };
    }

    private static void AddWatch(Scene scene, string boxName, ReplayService service)
    {
        if (scene.FindIncludingInactive(boxName) is not { } box || box.GetComponent<UiElement>() is not { } el)
        {
            return;
        }

        // The box grows at its foot; a centred box keeps its middle, so every row moves up by half of it.
        float height = el.Size.Y;
        el.Size = el.Size with { Y = height + Room };
        if (box.GetComponent<Image>() is { } face)
        {
            face.Sprite = UiArt.Panel((int)el.Size.X, (int)el.Size.Y);
        }

        Skin.Button("WatchRun", () => WatchLatest(service)).In(box).Anchor(Top).At(0, height + (Room / 2) - 18).Size(300, 64)
            .Look(ButtonLook.Gold).Caption(ReplayTexts.Watch, Styles.ButtonText, icon: "icon.video").FitCaption();
    }

    private static void WatchLatest(ReplayService service)
    {
        var rt = Runtime.Current;
        if (service.FinishRun() is { } run)
        {
            service.Watch(run, rt.SceneManager.Exists(Scenes.LevelSelectScene.Name) ? Scenes.LevelSelectScene.Name : rt.SceneManager.ActiveName);
        }
    }

    private static void AddWatchBest(Scene scene, ReplayService service)
    {
        if (scene.FindIncludingInactive("StageView") is not { } view || scene.FindObjectOfType<LevelGrid>() is not { } grid)
        {
            return;
        }

        var button = Skin.Button("WatchBest", () => WatchBest(service, grid)).In(view).Anchor(TopLeft).At(372, 196).Size(250, 56)
            .Look(ButtonLook.Gold).Caption(ReplayTexts.WatchBest, Styles.ButtonText.Sized(20), icon: "icon.video").FitCaption();
        var follow = view.AddComponent<BestFollowsFocus>();
        follow.grid = grid;
        follow.button = button.Object;
        follow.keeper = service.Keeper;
    }

    private static void WatchBest(ReplayService service, LevelGrid grid)
    {
        var rt = Runtime.Current;
        if (grid.FocusedIcon is { } icon && service.Keeper.Best(icon.LevelName, RunStart.Difficulty(rt.Store)) is { } best)
        {
            service.Watch(best, Scenes.LevelSelectScene.Name);
        }
    }
}
