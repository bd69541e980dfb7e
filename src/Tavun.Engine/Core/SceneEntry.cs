namespace Tavun.Engine.Core;

/// <summary>
/// A scene the game can load: its name, fixed number (-1 when it has none), the code that builds it, and optionally
/// the slow part of that build (art, sound) started on other cores when the load is asked for, so the main thread only
/// puts objects together. The same preparation asked for twice should hand back the same task. <see cref="Textures"/>
/// lists what the scene will draw, read once its preparation is done, so a window can upload it while the old scene
/// still shows.
/// </summary>
public sealed record SceneEntry(
    string Name,
    int Number,
    Action<Scene> Build,
    Func<Task>? Prepare = null,
    Func<IEnumerable<Graphics.Texture>>? Textures = null);
