using System.Collections;

namespace BubbleGrove.Engine.Scenes;

/// <summary>
/// One entry of the build list: the scene's name, the code that assembles its objects and,
/// optionally, preparation steps (art, data) a background load works through before activation.
/// </summary>
public sealed record SceneDefinition(string Name, Action Build, Func<IEnumerable>? Prepare = null);
