using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Scenes;

/// <summary>Templates and holders of the match's effects.</summary>
internal sealed record EffectParts(GameObject Firework, GameObject ScorePopup, GameObject ScoreParent, GameObject DeadLine, GameObject ReadyGoText);
