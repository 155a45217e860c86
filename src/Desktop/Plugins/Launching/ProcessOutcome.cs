namespace BubbleGrove.Desktop.Plugins.Launching;

/// <summary>How a program that ran to its end ended: its exit code and what it wrote to its standard output.</summary>
internal sealed record ProcessOutcome(int ExitCode, string Output);
