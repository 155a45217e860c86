using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Scenes;

/// <summary>The player's squirrel and the template of a rescued little squirrel.</summary>
internal sealed record CharacterParts(Animator PlayerSquirrel, GameObject LittleSquirrel);
