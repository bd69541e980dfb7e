namespace Tavun.Engine.Core;

/// <summary>A scene the game can load: its name, fixed number (-1 when it has none) and the code that builds it.</summary>
public sealed record SceneEntry(string Name, int Number, Action<Scene> Build);
