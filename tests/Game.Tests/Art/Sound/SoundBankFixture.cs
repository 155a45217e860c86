using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Art.Sound;

namespace BubbleGrove.Game.Tests.Art.Sound;

/// <summary>One sound bank for all the tests that only read it.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = new();

    public AudioClip Clip(string name) => Assert.Single(Bank.All, c => c.name == name);
}
